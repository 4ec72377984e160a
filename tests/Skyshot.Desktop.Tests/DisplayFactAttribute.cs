namespace Skyshot.Desktop.Tests;

/// <summary>A test that opens a real window: it runs only where a display exists (CI provides a virtual one).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display (set DISPLAY, e.g. under xvfb-run)";
        }
    }
}
