using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A run given away: written as a records file of its own into the player's folder for such files, named with
/// its date and score, for another player to watch with --replay or by dropping it on the window.
/// </summary>
public static class RunShare
{
    public const string Extension = ".hbrun";

    /// <summary>"hoofbeat-2026-01-31-1805-12345.hbrun": the run's local date and time, and its score.</summary>
    public static string FileName(RunRecord record) => string.Create(CultureInfo.InvariantCulture,
        $"hoofbeat-{record.Result.Date.ToLocalTime():yyyy-MM-dd-HHmm}-{record.Result.Score}{Extension}");

    /// <summary>Writes the run; the path it went to, or null (logged) with why not.</summary>
    public static string? Export(RunRecord record, out string problem)
    {
        problem = "";
        try
        {
            var path = App.Services.Shared.Write(FileName(record), RunRecordFormat.Write([record], -1));
            Log.Info($"Run of {NumberText.Plain(record.Result.Score)} points exported to {path}.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            Log.Warn($"Run not exported: {problem}");
            return null;
        }
    }
}
