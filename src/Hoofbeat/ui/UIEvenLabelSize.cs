using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Labels side by side, a row of tabs, printed at one size: the largest at which each fits its box on one line.
/// Left alone, a long name in one language prints smaller than its neighbours and the row looks uneven.
/// Sizes are worked out again only when a text changes (a new language).
/// </summary>
public sealed class UIEvenLabelSize : Behaviour
{
    public UILabel[] _Labels = [];
    public float _FontSize;
    private string?[] mSized = [];

    protected override void LateUpdate()
    {
        if (!TextsChanged()) return;
        var size = _FontSize;
        foreach (var label in _Labels)
        {
            label.MaxLineCount = 1;
            label.FontSize = _FontSize;
            size = MathF.Min(size, label.PrintedFontSize);
        }
        foreach (var label in _Labels) label.FontSize = size;
    }

    private bool TextsChanged()
    {
        if (mSized.Length != _Labels.Length) mSized = new string?[_Labels.Length];
        var changed = false;
        for (var i = 0; i < _Labels.Length; i++)
        {
            if (ReferenceEquals(mSized[i], _Labels[i].Text)) continue;
            mSized[i] = _Labels[i].Text;
            changed = true;
        }
        return changed;
    }
}
