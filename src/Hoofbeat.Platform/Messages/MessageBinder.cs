/*
 * Finds a component method by name through reflection and compiles it to a delegate, so later
 * messages skip the search. Get looks in the cache and on a miss runs Bind, which picks the method
 * and hands it to Compile. The Binding carries the parameter type because the delegate only casts:
 * Messenger.InvokeOn checks the argument against it before calling Invoke.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Hoofbeat.Platform;

/// <summary>
/// Turns "method name on a component type" into a compiled call, once per type and name.
/// Methods may take no argument or one; an argument of the wrong type is reported, not thrown.
/// </summary>
internal static class MessageBinder
{
    internal delegate void Call(object target, object? arg);

    internal sealed class Binding(Call call, Type? parameter)
    {
        public Call Invoke { get; } = call;
        public Type? Parameter { get; } = parameter;
    }

    private static readonly ConcurrentDictionary<(Type, string), Binding?> sCache = new();

    /// <summary>
    /// A name the type lacks is cached as null, so repeated misses are cheap too. Threads that miss
    /// together may both run Bind, but one result is kept.
    /// </summary>
    public static Binding? Get(Type type, string method) =>
        sCache.GetOrAdd((type, method), static key => Bind(key.Item1, key.Item2));

    private static Binding? Bind(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks from the most derived type upwards, one level at a time, so that private methods
        // of base types are found and the nearest declaration wins.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            MethodInfo? best = null;
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length > 1) continue;
                // Within one level a method with a parameter displaces one without.
                if (best is null || ps.Length == 1) best = m;
            }
            if (best is not null) return Compile(type, best);
        }
        return null;
    }

    private static Binding Compile(Type type, MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var instance = Expression.Convert(target, type);
        var ps = method.GetParameters();
        Expression call;
        Type? parameter = null;
        if (ps.Length == 0)
        {
            call = Expression.Call(instance, method);
        }
        else
        {
            parameter = ps[0].ParameterType;
            // Null cannot be unboxed, so a value-type parameter gets its default instead: null
            // sent to an int parameter arrives as 0.
            Expression value = parameter.IsValueType
                ? Expression.Condition(Expression.Equal(arg, Expression.Constant(null)),
                    Expression.Default(parameter), Expression.Convert(arg, parameter))
                : Expression.Convert(arg, parameter);
            call = Expression.Call(instance, method, value);
        }
        // Call returns void, so whatever the method returns is dropped.
        return new Binding(Expression.Lambda<Call>(call, target, arg).Compile(), parameter);
    }
}
