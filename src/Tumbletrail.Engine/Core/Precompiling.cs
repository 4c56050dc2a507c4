using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Tumbletrail.Engine;

/// <summary>
/// Compiles the program's own code and its libraries on a thread of its own, so that the first shot, bounce or burst of
/// the first level does not stop the frame while the runtime compiles the code that plays it.
/// </summary>
/// <remarks>
/// It runs none of the game's code, so the game's time, chance and state are as they would have been: it only compiles,
/// and fires a shot in a physics world of its own, which loads what compiling alone cannot reach.
/// </remarks>
public static class Precompiling
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The runtime's own libraries come compiled ahead.</summary>
    static readonly string[] RuntimeNames = ["System", "Microsoft", "mscorlib", "netstandard", "WindowsBase"];

    static readonly Lock Starting = new();
    static Task? work;

    /// <summary>
    /// Done once the program and every library that it reaches, bar the runtime's own, are compiled. The first call
    /// starts it; later ones return the same task, whatever program they name. A program that came compiled ahead, as a
    /// published one does, has only its physics rehearsed: compiling it again would cost a second of processor and
    /// tens of megabytes at launch, and spare no frame.
    /// </summary>
    public static Task Start(Assembly program)
    {
        lock (Starting)
        {
            return work ??= Task.Factory.StartNew(() =>
            {
                LowPriority.Enter();
                PhysicsRehearsal.Play();
                if (IsCompiledAhead(program))
                    return;
                var compiled = new HashSet<Type>();
                foreach (var type in Reached(program).SelectMany(TypesOf))
                    CompileType(type, compiled, followFields: true);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <summary>Whether the assembly carries machine code made when it was published, which the runtime uses as it is.</summary>
    public static bool IsCompiledAhead(Assembly assembly)
    {
        if (assembly.Location.Length == 0)
            return false;
        using var file = File.OpenRead(assembly.Location);
        using var reader = new PEReader(file);
        // Only code compiled ahead has the native header that points the runtime at it.
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    /// <summary>The program first, then what it uses, then what those use.</summary>
    static List<Assembly> Reached(Assembly root)
    {
        var found = new List<Assembly> { root };
        var names = new HashSet<string>(StringComparer.Ordinal) { root.GetName().Name! };
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var reference in found[i].GetReferencedAssemblies())
            {
                if (IsRuntimes(reference) || !names.Add(reference.Name!) || Load(reference) is not { } library)
                    continue;
                found.Add(library);
            }
        }
        return found;
    }

    static bool IsRuntimes(AssemblyName name) =>
        name.Name is null || RuntimeNames.Any(prefix => name.Name == prefix || name.Name.StartsWith(prefix + '.', StringComparison.Ordinal));

    static Assembly? Load(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception unavailable) when (unavailable is IOException or BadImageFormatException)
        {
            // A library for another system, which this one never calls.
            return null;
        }
    }

    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    /// <remarks>
    /// A generic type is compiled for the arguments with which the program's fields hold it, such as a list of tuples,
    /// since those copies are the ones that no library brings compiled.
    /// </remarks>
    static void CompileType(Type type, HashSet<Type> seen, bool followFields)
    {
        if (type.ContainsGenericParameters || !seen.Add(type))
            return;
        var instantiation = type.IsGenericType ? type.GetGenericArguments().Select(it => it.TypeHandle).ToArray() : null;
        foreach (var method in Methods(type))
            CompileMethod(method, instantiation);
        if (!followFields)
            return;
        foreach (var field in Fields(type))
        {
            if (field.FieldType is { IsGenericType: true } held)
                CompileType(held, seen, followFields: false);
        }
    }

    static IEnumerable<MethodBase> Methods(Type type)
    {
        try
        {
            return [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        }
        catch (TypeLoadException)
        {
            return [];
        }
    }

    static IEnumerable<FieldInfo> Fields(Type type)
    {
        try
        {
            return type.GetFields(Declared);
        }
        catch (TypeLoadException)
        {
            return [];
        }
    }

    static void CompileMethod(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.IsConstructor && method.IsStatic
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (Exception refused) when (refused is ArgumentException or TypeLoadException or BadImageFormatException
                                            or FileNotFoundException or MissingMethodException or NotSupportedException
                                            or InvalidProgramException or MemberAccessException)
        {
            // Code that this system cannot compile is code that it never runs.
        }
    }
}
