using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fondara.Engine;

/// <summary>
/// Puts the static fields of an assembly back to their initial values: mutable fields are cleared and the
/// type's static initializer runs again; read-only collections are emptied.
/// </summary>
internal static class StaticState
{
    internal static void Reset(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type.IsEnum || type.IsInterface) continue;
            if (type.GetCustomAttribute<CompilerGeneratedAttribute>() != null) continue;
            var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            var mutable = false;
            foreach (var f in fields)
            {
                if (f.IsLiteral) continue;
                if (f.IsInitOnly)
                {
                    if (f.GetValue(null) is IList list && !list.IsReadOnly && !list.IsFixedSize) list.Clear();
                    else if (f.GetValue(null) is IDictionary dict && !dict.IsReadOnly) dict.Clear();
                    continue;
                }
                if (f.GetCustomAttribute<CompilerGeneratedAttribute>() != null && f.Name.Contains("CachedAnonymousMethodDelegate")) continue;
                f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                mutable = true;
            }
            if (mutable) type.TypeInitializer?.Invoke(null, null);
        }
    }
}
