using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Shared helpers of the home screen, the list expanders and the road.</summary>
public static class Cmm
{
    /// <summary>To the object, then its descendants down to <paramref name="limitDepth"/> + 1 levels below it.</summary>
    public static void SendMessageRecursively(SceneObject? go, string msg, int limitDepth)
    {
        if (go is null) return;
        go.SendMessage(msg);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Owner, msg, 0, limitDepth);
    }

    private static void Visit(SceneObject go, string msg, int level, int limitDepth)
    {
        go.SendMessage(msg);
        if (level >= limitDepth) return;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Owner, msg, level + 1, limitDepth);
    }

    public static void SetPos(Transform t, float x, float y, float z) => t.Position = new Vector3(x, y, z);
}
