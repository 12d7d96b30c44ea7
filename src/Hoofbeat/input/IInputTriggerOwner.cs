using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>What an input trigger reports to: the tutorial guide it belongs to.</summary>
public interface IInputTriggerOwner
{
    /// <summary>A press or release of <paramref name="_go"/>; input triggers report with <paramref name="_press"/> false.</summary>
    void OnActionFinish(SceneObject _go, bool _press);
}
