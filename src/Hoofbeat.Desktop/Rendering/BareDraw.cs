namespace Hoofbeat.Desktop;

/// <summary>How the world is drawn: by the game's renderer, or as a bare raylib loop would, for comparison.</summary>
public enum BareDraw
{
    None,
    /// <summary>One DrawMesh per visible mesh with raylib's default material.</summary>
    Meshes,
    /// <summary>One DrawMeshInstanced per mesh shape, every visible copy in it.</summary>
    Instanced,
    /// <summary>The game's renderer with one draw call per mesh: the same cuts, light and fog, nothing merged.</summary>
    Lit,
    /// <summary>No world: a window that shows --frames cleared frames and closes, to time raylib's own start and the least a frame costs.</summary>
    Window,
}
