namespace Hoofbeat.Platform;

/// <summary>Named messages: call a method by name on components that have it; no receiver is required.</summary>
public static class Messenger
{
    /// <summary>To every component of an active object.</summary>
    public static void Send(SceneObject? target, string method, object? arg = null)
    {
        if (!target.Alive() || !target.ActiveInHierarchy) return;
        var comps = target.Components;
        var count = comps.Count;
        for (var i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsDestroyed) InvokeOn(c, method, arg);
        }
    }

    /// <summary>To an object and its active descendants; depth 0 reaches only the object itself.</summary>
    public static void Broadcast(SceneObject? target, string method, object? arg, int maxDepth)
    {
        if (!target.Alive() || !target.ActiveInHierarchy) return;
        Send(target, method, arg);
        if (maxDepth <= 0) return;
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++) Broadcast(children[i].Owner, method, arg, maxDepth - 1);
    }

    /// <summary>Calls the method on one component if its type has it; returns whether it did.</summary>
    public static bool InvokeOn(Component target, string method, object? arg)
    {
        var binding = MessageBinder.Get(target.GetType(), method);
        if (binding is null) return false;
        if (arg is not null && binding.Parameter is not null && !binding.Parameter.IsInstanceOfType(arg))
        {
            Log.Error($"Message {method} to {target.Name}: argument {arg.GetType().Name} does not fit {binding.Parameter.Name}.");
            return false;
        }
        try
        {
            binding.Invoke(target, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"message {method} to {target.Name}");
        }
        return true;
    }
}
