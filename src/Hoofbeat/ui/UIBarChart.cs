using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Bars of values from left to right, scaled to the largest, with an optional line of the best value so far
/// drawn as steps over them, and the largest value written at the top. Its sprites are made with the page;
/// showing values only sizes them, and spreads a few values over <see cref="_MinSlots"/> slots of the width
/// rather than leaving most of the chart empty.
/// </summary>
public sealed class UIBarChart : Behaviour
{
    public UISprite[] _Bars = [];
    /// <summary>A dash over each bar at the best value so far, and a riser where it went up.</summary>
    public UISprite[] _Line = [];
    public UISprite[] _Risers = [];
    public UILabel? _TxtMax;
    public UILabel?[] _TxtNames = [];
    public int _Height = 100;
    /// <summary>The chart's width, and the fewest slots its values spread over (0: one slot a bar, as laid out).</summary>
    public float _Width;
    public int _MinSlots;
    /// <summary>A bar's share of its slot.</summary>
    public float _BarShare = 0.75f;

    /// <summary>The largest value shown (the scale's top), 0 while nothing is.</summary>
    public int Max { get; private set; }

    /// <summary>The height in pixels of bar i as shown.</summary>
    public int BarHeight(int i) => _Bars[i].Owner.ActiveSelf ? _Bars[i].Height : 0;

    /// <summary>The height of the best-so-far line over bar i, or -1 where there is none.</summary>
    public int LineHeight(int i) => i < _Line.Length && _Line[i].Owner.ActiveSelf ? (int)_Line[i].Transform.LocalPosition.Y : -1;

    /// <summary>The first values in the bars (more than there are bars: the last ones); names under them where the chart has labels.</summary>
    public void Show(IReadOnlyList<int> values, IReadOnlyList<string>? names = null)
    {
        var from = Math.Max(0, values.Count - _Bars.Length);
        var n = values.Count - from;
        Max = 0;
        for (var i = 0; i < n; i++) Max = Math.Max(Max, values[from + i]);
        if (_MinSlots > 0) Spread(Math.Clamp(n, _MinSlots, _Bars.Length));
        var best = 0;
        var lastLine = 0;
        for (var i = 0; i < _Bars.Length; i++)
        {
            var shown = i < n;
            var v = shown ? Math.Max(0, values[from + i]) : 0;
            var h = Max > 0 ? (int)MathF.Round((float)v / Max * _Height) : 0;
            _Bars[i].Owner.SetActive(shown && h > 0);
            _Bars[i].SetSize(_Bars[i].Width, Math.Max(1, h));
            if (i < _TxtNames.Length && _TxtNames[i] is { } name) name.Text = shown && names is not null ? names[from + i] : "";
            if (i >= _Line.Length) continue;
            best = Math.Max(best, v);
            var lineH = Max > 0 ? (int)MathF.Round((float)best / Max * _Height) : 0;
            _Line[i].Owner.SetActive(shown);
            Place(_Line[i], lineH);
            var rise = shown && i > 0 && lineH > lastLine;
            _Risers[i].Owner.SetActive(rise);
            if (rise)
            {
                _Risers[i].SetSize(_Risers[i].Width, lineH - lastLine + _Line[i].Height);
                Place(_Risers[i], lastLine);
            }
            lastLine = lineH;
        }
        if (_TxtMax.Alive()) _TxtMax.Text = Max > 0 ? NumberText.Grouped(Max) : "";
    }

    /// <summary>Lays the bars, the dashes and the risers out over <paramref name="slots"/> slots of the width.</summary>
    private void Spread(int slots)
    {
        var slot = _Width / slots;
        var barWidth = Math.Max(2, (int)(slot * _BarShare));
        for (var i = 0; i < _Bars.Length; i++)
        {
            var x = (i + 0.5f) * slot;
            PlaceX(_Bars[i], x);
            _Bars[i].SetSize(barWidth, _Bars[i].Height);
            if (i >= _Line.Length) continue;
            PlaceX(_Line[i], x);
            _Line[i].SetSize((int)MathF.Ceiling(slot), _Line[i].Height);
            PlaceX(_Risers[i], i * slot);
        }
    }

    private static void PlaceX(UISprite s, float x)
    {
        var p = s.Transform.LocalPosition;
        if (p.X != x) s.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private static void Place(UISprite s, float y)
    {
        var p = s.Transform.LocalPosition;
        s.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
