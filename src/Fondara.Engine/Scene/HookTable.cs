/*
 * Finds by reflection which frame hooks a component type overrides and caches the answer per type,
 * so World.OnComponentAdded can put a component in just the hook lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Fondara.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the runtime only calls those.</summary>
internal static class HookTable
{
    [Flags]
    internal enum Hooks { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    private static readonly ConcurrentDictionary<Type, Hooks> cache = new();

    internal static Hooks For(Type type) => cache.GetOrAdd(type, static t =>
    {
        var h = Hooks.None;
        if (Overrides(t, nameof(Component.Update))) h |= Hooks.Update;
        if (Overrides(t, nameof(Component.FixedUpdate))) h |= Hooks.FixedUpdate;
        if (Overrides(t, nameof(Component.LateUpdate))) h |= Hooks.LateUpdate;
        return h;
    });

    /// <summary>
    /// The base definition must come from Component, so a hiding method of the same name doesn't
    /// count; an override inherited from an intermediate class does.
    /// </summary>
    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
