namespace Hoofbeat.Desktop.Text;

/// <summary>A face read out of its font file, with its vertical metrics, ready to be baked.</summary>
public sealed record FontFile(FontFace Face, byte[] Data, FontVerticalMetrics Metrics);
