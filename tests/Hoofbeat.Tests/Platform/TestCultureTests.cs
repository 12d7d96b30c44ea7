using System.Globalization;

namespace Hoofbeat.Tests.Platform;

[Collection(LintCollection.Name)]
public sealed class TestCultureTests
{
    // Every test, on whatever thread the runner picks, formats with a decimal comma; otherwise a number written
    // with the machine's culture would pass here and break on a German desktop.
    [Fact]
    public async Task TestsRunUnderADecimalCommaCulture()
    {
        Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture));
        var elsewhere = await Task.Run(() => CultureInfo.CurrentCulture.Name);
        Assert.Equal(TestCulture.Name, elsewhere);
    }
}
