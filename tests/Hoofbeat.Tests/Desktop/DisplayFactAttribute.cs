namespace Hoofbeat.Tests.Desktop;

/// <summary>A test that opens a window: skipped, with the reason, when there is no X display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display (DISPLAY is unset): run the tests with ./test.sh, which starts them under xvfb-run.";
    }
}
