namespace Skyshot.Platform.Text;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Lines and glyphs may extend outside the box.</summary>
    Overflow,

    /// <summary>
    /// Lines that do not fit the box height are dropped (the first line always stays), and without
    /// wrapping, glyphs past the box width are dropped.
    /// </summary>
    Truncate,
}
