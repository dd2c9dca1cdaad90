using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tulvo.Desktop.Startup;

/// <summary>
/// Compiles the game's own code on the thread pool while the window opens. Without it the first
/// frame waits for the JIT to compile every method that building and starting a level calls, one
/// after another on the main thread; compiled here, the main thread finds them ready. Generic
/// methods and types are left out (they compile per instantiation).
/// </summary>
internal static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    // Listing the types costs tens of milliseconds of reflection, so it too runs off the main thread.
    public static Task Start(params Assembly[] assemblies) =>
        Task.Run(() => Parallel.ForEach(assemblies.SelectMany(LoadableTypes).Where(t => !t.ContainsGenericParameters), Prepare));

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static void Prepare(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            // A method that cannot be compiled ahead is simply compiled when first called.
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or InvalidOperationException)
            {
            }
        }
    }
}
