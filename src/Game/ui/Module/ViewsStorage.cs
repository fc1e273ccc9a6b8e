namespace Module.Ui;

/// <summary>
/// The screens the manager can show: each entry names a screen key and the object template that builds the
/// screen. Loaded from the resources at <see cref="AssetPath"/>.
/// </summary>
public sealed class ViewsStorage
{
    /// <summary>"Module.Ui/ViewsStorage".</summary>
    public const string AssetPath = "Module.Ui" + "/" + nameof(ViewsStorage);

    public List<ScreenTemplate> animatorScreens = [];

    /// <summary>The first entry whose key is exactly <paramref name="screenKey"/>, or null.</summary>
    public ScreenTemplate? Find(string screenKey)
    {
        foreach (var entry in animatorScreens)
        {
            if (string.Equals(entry.screenKey, screenKey, StringComparison.Ordinal))
                return entry;
        }

        return null;
    }
}
