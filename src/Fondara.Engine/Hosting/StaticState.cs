using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Fondara.Engine;

/// <summary>
/// Puts the static fields of an assembly back to their initial values: mutable fields are cleared and the type's
/// static initializer runs again. Read-only fields keep the object they hold (compiled code may have taken it
/// as a constant); its contents are replaced by those of the fresh value the initializer made.
/// Statics of generic types are left alone.
/// </summary>
internal static class StaticState
{
    private static readonly ConcurrentDictionary<ConstructorInfo, Action> initializers = new();
    private static readonly ConcurrentDictionary<FieldInfo, Action<object?>> readOnlySetters = new();

    internal static void Reset(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type.IsEnum || type.IsInterface) continue;
            if (type.GetCustomAttribute<CompilerGeneratedAttribute>() != null) continue;
            Reset(type);
        }
    }

    private static void Reset(Type type)
    {
        var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        if (fields.Length == 0) return;
        var kept = new object?[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            if (f.IsLiteral) continue;
            if (f.IsInitOnly) kept[i] = f.GetValue(null);
            else f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
        }
        if (type.TypeInitializer is not { } init) return;
        try
        {
            initializers.GetOrAdd(init, MakeCall)();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"StaticState.Reset() :: the static initializer of {type.FullName} failed");
        }
        for (var i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            if (!f.IsInitOnly || f.IsLiteral) continue;
            var old = kept[i];
            if (old != null && !f.FieldType.IsValueType) CopyState(f.GetValue(null), old);
            readOnlySetters.GetOrAdd(f, MakeSetter)(old);
        }
    }

    /// <summary>Makes <paramref name="old"/> hold what <paramref name="fresh"/> holds (elements of arrays, fields of objects).</summary>
    private static void CopyState(object? fresh, object old)
    {
        if (fresh == null || fresh.GetType() != old.GetType() || old is string || old is Delegate || old is Type) return;
        if (old is Array array)
        {
            var source = (Array)fresh;
            Array.Copy(source, array, Math.Min(array.Length, source.Length));
            return;
        }
        for (var t = old.GetType(); t != null; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                f.SetValue(old, f.GetValue(fresh));
    }

    // The runtime refuses to run a type initializer twice through reflection; a direct call in emitted code does.
    private static Action MakeCall(ConstructorInfo init)
    {
        var method = new DynamicMethod("RerunInitializer", null, Type.EmptyTypes, init.Module, true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Call, init);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action>();
    }

    private static Action<object?> MakeSetter(FieldInfo field)
    {
        var method = new DynamicMethod("RestoreReadOnly", null, new[] { typeof(object) }, field.Module, true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stsfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object?>>();
    }
}
