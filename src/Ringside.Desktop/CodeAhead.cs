using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Compiles the game's own methods on a background thread soon after start-up. Without it a
/// fight's first punch, first block and first knockdown each run code for the first time, and
/// compiling it there held those frames up by several milliseconds. A build compiled ahead of
/// time has most of it done already and gets through this quickly.
/// </summary>
public static class CodeAhead
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts the work; it yields to everything else on the machine.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Run(assemblies)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "code ahead" };
        thread.Start();
    }

    private static void Run(Assembly[] assemblies)
    {
        var sw = Stopwatch.StartNew();
        try
        {
            int methods = CompileAll(assemblies);
            Log.Write($"{methods} methods compiled ahead in {sw.ElapsedMilliseconds} ms");
        }
        catch (Exception e)
        {
            // Only a head start: whatever is left compiles when first called.
            Log.Write($"compiling ahead stopped after {sw.ElapsedMilliseconds} ms: {e.Message}");
        }
    }

    /// <summary>Compiles every method with a body in the assemblies on this thread; gives how many.</summary>
    public static int CompileAll(params Assembly[] assemblies)
    {
        int methods = 0;
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
                if (!type.ContainsGenericParameters)
                    foreach (var method in Methods(type))
                        if (TryCompile(method)) methods++;
        return methods;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }

    private static IEnumerable<MethodBase> Methods(Type type)
    {
        foreach (var m in type.GetMethods(Declared)) yield return m;
        foreach (var c in type.GetConstructors(Declared)) yield return c;
    }

    private static bool TryCompile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MemberAccessException or InvalidOperationException or NotSupportedException)
        {
            // Some methods cannot be prepared alone (those of special types); they compile when first called, as before.
            return false;
        }
    }
}
