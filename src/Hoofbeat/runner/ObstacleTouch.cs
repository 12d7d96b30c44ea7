using Hoofbeat.Platform;
using static Hoofbeat.Player;

namespace Hoofbeat;

/// <summary>The rule of an obstacle's collider, put on it when the obstacle's template is built.</summary>
public sealed class ObstacleTouch : Component
{
    public ObstacleRule Rule;

    /// <summary>
    /// The outcome of a touch of a collider with <paramref name="_rule"/>, judged as <paramref name="_impact"/>
    /// while the runner's last input was <paramref name="_input"/>: a runner steering into the obstacle is
    /// pushed back the way it came.
    /// </summary>
    public static TouchOutcome Judge(ObstacleRule _rule, (ImpactX X, ImpactY Y, ImpactZ Z) _impact, InputKind _input) => _rule switch
    {
        ObstacleRule.hurdle when _impact.X == ImpactX.Middle => TouchOutcome.crash,
        ObstacleRule.hurdle when _input == InputKind.right && _impact.X == ImpactX.Left => TouchOutcome.stumbleToLeft,
        ObstacleRule.hurdle when _input == InputKind.left && _impact.X == ImpactX.Right => TouchOutcome.stumbleToRight,
        ObstacleRule.hurdle => TouchOutcome.stumble,
        ObstacleRule.solid when _impact.Z != ImpactZ.Before => _input switch
        {
            InputKind.right => TouchOutcome.stumbleToLeft,
            InputKind.left => TouchOutcome.stumbleToRight,
            _ => TouchOutcome.stumble,
        },
        ObstacleRule.solid when _impact.X == ImpactX.Middle => TouchOutcome.crash,
        ObstacleRule.solid => TouchOutcome.stumble,
        _ => TouchOutcome.crash,
    };
}
