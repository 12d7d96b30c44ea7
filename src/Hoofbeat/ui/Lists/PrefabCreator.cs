using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Puts a copy of a template in place: when the object awakes (for a template, once its tree is built), the
/// resource <see cref="_Prefab"/> is instantiated as its child with an identity local pose.
/// </summary>
public sealed class PrefabCreator : Behaviour
{
    /// <summary>Resource path of the template to instantiate; set it while building the template that holds this.</summary>
    public string _Prefab = "";

    /// <summary>The instance made at awake, or null when the resource is missing.</summary>
    public SceneObject? Created { get; private set; }

    protected override void Awake() => Created = Util.InstantObj(_Prefab, Transform);
}
