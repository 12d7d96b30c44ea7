using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Keeps the label on its object showing a text key in the current language: refreshed on "OnLocalize" and
/// whenever it is shown again, since a hidden page misses the message.
/// </summary>
public class UILocalize : Behaviour
{
    public string? Key { get; set; }

    protected override void OnEnable() => OnLocalize();

    public void OnLocalize()
    {
        if (!string.IsNullOrEmpty(Key) && GetComponent<UILabel>() is { } label) label.Text = Lang.Get(Key);
    }

    /// <summary>Adds a localiser with a key to a label and shows the text at once.</summary>
    public static UILocalize Attach(UILabel label, string key)
    {
        var l = label.Owner.AddComponent<UILocalize>();
        l.Key = key;
        label.Text = Lang.Get(key);
        return l;
    }
}
