namespace Hoofbeat.Platform;

/// <summary>A registered resource that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> mBuild;

    internal Template(string path, Func<SceneObject> build)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        mBuild = build;
    }

    public string Path { get; }
    /// <summary>The last segment of the path; an instance's root carries it.</summary>
    public string Name { get; }

    /// <summary>Builds the tree; awakes run once it is complete, under its parent.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        using (engine.BeginBuild())
        {
            var root = mBuild();
            root.Name = Name;
            if (parent is not null) root.Transform.SetParent(parent, false);
            return root;
        }
    }
}
