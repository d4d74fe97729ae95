/*
 * Walks a type's base classes, reducing closed generics to their definitions, to find an open
 * generic; interfaces are not examined.
 */
namespace Morrowgate;

public static class TypeTools
{
    public static bool IsSubclassOfRawGeneric(this Type? type, Type generic)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var current = t.IsGenericType ? t.GetGenericTypeDefinition() : t;
            if (current == generic)
                return true;
        }
        return false;
    }
}
