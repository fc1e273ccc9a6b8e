namespace Engine.Animation;

/// <summary>
/// One animator's cache of the names a clip writes, mapped to the animator's bone and float slots. Clips write
/// the same names in the same order every step, so the lookup tries the next expected entry first.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>Returned for a name this binding has not seen yet.</summary>
    public const int Unknown = int.MinValue;

    public NameSlots Bones { get; } = new();

    public NameSlots Floats { get; } = new();

    public void Rewind()
    {
        Bones.Rewind();
        Floats.Rewind();
    }

    /// <summary>Names in first-seen order with their slot (-1 for a name that has no target).</summary>
    internal sealed class NameSlots
    {
        private string[] _names = new string[8];
        private int[] _slots = new int[8];
        private int _count;
        private int _cursor;

        public void Rewind() => _cursor = 0;

        public int Find(string name)
        {
            if (_cursor < _count && Same(_names[_cursor], name))
                return _slots[_cursor++];
            for (var i = 0; i < _count; i++)
            {
                if (Same(_names[i], name))
                {
                    _cursor = i + 1;
                    return _slots[i];
                }
            }

            return Unknown;
        }

        public void Add(string name, int slot)
        {
            if (_count == _names.Length)
            {
                Array.Resize(ref _names, _count * 2);
                Array.Resize(ref _slots, _count * 2);
            }

            _names[_count] = name;
            _slots[_count] = slot;
            _count++;
            _cursor = _count;
        }

        private static bool Same(string a, string b) => ReferenceEquals(a, b) || string.Equals(a, b, StringComparison.Ordinal);
    }
}
