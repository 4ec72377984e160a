namespace Skyshot.Platform.Text;

/// <summary>Where one table of a font file lies, in bytes from the start of the file.</summary>
internal readonly record struct FontTableRange(int Offset, int Length);
