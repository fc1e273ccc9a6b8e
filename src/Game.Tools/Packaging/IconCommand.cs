using Content.Branding;
using Engine.Storage;
using Game.Tools.Hosting;

namespace Game.Tools.Packaging;

/// <summary>Paints the game's icon at the sizes each platform's package wants and writes the files the release builds carry.</summary>
internal static class IconCommand
{
    /// <summary>Where the game's project keeps the icon files (the repository root is the working directory).</summary>
    public const string DefaultDirectory = "src/Game.Desktop/Icons";

    public const string PngName = "RunwayRush.png";
    public const string IcoName = "RunwayRush.ico";
    public const string IcnsName = "RunwayRush.icns";

    /// <summary>The size of the PNG beside the Linux build (its desktop entry's icon).</summary>
    public const int PngSize = 512;

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    private static readonly int[] IcnsSizes = [16, 32, 64, 128, 256, 512, 1024];

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 1 || args is [var first] && (first.Length == 0 || first.StartsWith("--", StringComparison.Ordinal)))
        {
            Console.Error.WriteLine($"usage: {ToolProgram.Name} --icons [DIR]");
            return 2;
        }

        var directory = args.Count == 1 ? args[0] : DefaultDirectory;
        try
        {
            Directory.CreateDirectory(directory);
            foreach (var (name, bytes) in Files())
            {
                var path = Path.Combine(directory, name);
                File.WriteAllBytes(path, bytes);
                Console.Out.WriteLine($"Wrote {Path.GetFullPath(path)}");
            }

            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The icons cannot be written to \"{directory}\": {exception.Message}");
            return 1;
        }
    }

    /// <summary>Each icon file's name and bytes, painted now.</summary>
    public static IReadOnlyList<(string Name, byte[] Bytes)> Files()
    {
        var pngs = IcoSizes.Concat(IcnsSizes).Append(PngSize).Distinct().ToDictionary(size => size, Png);
        return
        [
            (PngName, pngs[PngSize]),
            (IcoName, IconContainers.Ico([.. IcoSizes.Select(size => (size, pngs[size]))])),
            (IcnsName, IconContainers.Icns([.. IcnsSizes.Select(size => (size, pngs[size]))])),
        ];
    }

    private static byte[] Png(int size)
    {
        var icon = AppIcon.Paint(size);
        return PngEncoder.Encode(icon.Width, icon.Height, icon.Pixels);
    }
}
