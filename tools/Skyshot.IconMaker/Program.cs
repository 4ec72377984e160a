using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.IconMaker;

// Writes the game's icon in the forms the packages need: a PNG per size, Skyshot.ico and Skyshot.icns.
// With --sheet FILE it also writes every size side by side on a light and a dark ground, for a look.
if (args.Length is not (1 or 3) || (args.Length == 3 && args[1] != "--sheet"))
{
    Console.Error.WriteLine("usage: Skyshot.IconMaker OUTPUT-FOLDER [--sheet FILE.png]");
    return 2;
}

var output = Path.GetFullPath(args[0]);
Directory.CreateDirectory(Path.Combine(output, "png"));
var pngs = GameIconArt.Sizes.ToDictionary(size => size, GameIconArt.Png);
foreach (var (size, png) in pngs)
{
    File.WriteAllBytes(Path.Combine(output, "png", $"Skyshot-{size}.png"), png);
}

var icoImages = GameIconArt.Sizes.Where(s => s <= 256).Select(GameIconArt.Render).ToList();
File.WriteAllBytes(Path.Combine(output, "Skyshot.ico"), IcoFile.Build(icoImages));
icoImages.ForEach(image => image.Dispose());
File.WriteAllBytes(Path.Combine(output, "Skyshot.icns"), IcnsFile.Build(size => pngs[size]));
Console.WriteLine($"icons written to {output}");

if (args.Length == 3)
{
    IconSheet.Write(Path.GetFullPath(args[2]));
    Console.WriteLine($"icon sheet written to {args[2]}");
}

return 0;
