using System.Globalization;
using System.Runtime.CompilerServices;

namespace Hoofbeat.Tests;

/// <summary>
/// The suite runs under a culture that writes 1,5 for 1.5 and sorts and cases differently, so a number or
/// text formatted with the machine's culture instead of the invariant one shows up as a failing test.
/// </summary>
internal static class TestCulture
{
    public const string Name = "de-DE";

    [ModuleInitializer]
    internal static void Apply()
    {
        var culture = CultureInfo.GetCultureInfo(Name);
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }
}
