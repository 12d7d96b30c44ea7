using System.Collections.Concurrent;
using System.Reflection;

namespace Hoofbeat.Platform;

/// <summary>
/// Which per-frame callbacks a behaviour type overrides, looked up once per type: the frame loop walks only
/// the behaviours that do something in a phase (most have an empty update or late update).
/// </summary>
internal static class BehaviourPhases
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> sByType = new();

    public static (bool Update, bool LateUpdate) Of(Type type) => sByType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.Update)), Overrides(t, nameof(Behaviour.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
