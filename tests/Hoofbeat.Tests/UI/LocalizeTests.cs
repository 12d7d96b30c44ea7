/*
 * Checks that labels bound to a text key are rewritten when the language changes. The language is
 * static state, so statics are reset before and after the test to keep it from leaking into
 * others.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class LocalizeTests : IDisposable
{
    private readonly UiHost mUi = new();

    public LocalizeTests() => GameFixture.ResetStatics();

    public void Dispose()
    {
        GameFixture.ResetStatics();
        mUi.Dispose();
    }

    [Fact]
    public void Localised_labels_follow_the_language_and_a_hidden_one_catches_up_when_shown()
    {
        Lang.LoadLang(0);
        var shown = UIBuild.Label(mUi.RootTransform, "shown", "", 24f, 200, 40, 0);
        var hidden = UIBuild.Label(mUi.RootTransform, "hidden", "", 24f, 200, 40, 0);
        UILocalize.Attach(shown, "pfDlgOk_txtOk");
        UILocalize.Attach(hidden, "pfDlgOk_txtOk");
        hidden.Owner.SetActive(false);
        mUi.Host.Step();
        var english = shown.Text;

        Lang.LoadLang(2);
        var other = Lang.Get("pfDlgOk_txtOk");
        Assert.NotEqual(english, other);
        Assert.Equal(other, shown.Text);
        // The inactive label keeps its old text through the language change; activating it
        // refreshes the text at once, with no step in between.
        Assert.Equal(english, hidden.Text);
        hidden.Owner.SetActive(true);
        Assert.Equal(other, hidden.Text);
    }
}
