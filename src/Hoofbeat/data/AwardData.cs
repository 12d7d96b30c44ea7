namespace Hoofbeat;

/// <summary>What an award is: its text keys and, per stage, the goal and the gems it pays.</summary>
public sealed class AwardData(string title, string desc, int[]? target, int[]? prize)
{
    /// <summary>Text key of the title; also the prefix of the award's saved keys.</summary>
    public readonly string title = title;
    /// <summary>Text key of the description, with one placeholder for the goal.</summary>
    public readonly string desc = desc;
    public readonly int[]? target = target;
    public readonly int[]? prize = prize;
}
