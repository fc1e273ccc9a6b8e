namespace Engine.Rendering;

/// <summary>A line of text as coverage: one byte per pixel (0 empty, 255 covered), rows from the top.</summary>
public sealed record TextMask(int Width, int Height, byte[] Coverage)
{
    public byte At(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? Coverage[y * Width + x] : (byte)0;
}
