/*
 * Uses reflection to find which phase methods a component type overrides and caches the flags by
 * type, so the frame loop can skip empty calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ringside.Engine;

/// <summary>Which per-frame methods a component type overrides, found once per type.</summary>
internal sealed class UpdatePhases
{
    private static readonly ConcurrentDictionary<Type, UpdatePhases> Cache = new();

    public bool Update, FixedUpdate, LateUpdate;

    public static UpdatePhases Of(Type t) => Cache.GetOrAdd(t, Build);

    private static UpdatePhases Build(Type t) => new()
    {
        Update = Overrides(t, "Update"),
        FixedUpdate = Overrides(t, "FixedUpdate"),
        LateUpdate = Overrides(t, "LateUpdate"),
    };

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too, since its declaring type is
        // that class and not Behaviour.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
