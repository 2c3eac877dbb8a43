using Tesselune.Engine;
using Tesselune.Platform.Java;

namespace Modules.General.Android;

/// <summary>The static Java class handle of one native wrapper type, and static calls on it from any thread.</summary>
public static class QzAndroidJavaSingletone<T>
{
    static QzAndroidJavaSingletone()
    {
        ResetRegistry.Register("QzAndroidJavaSingletone<" + typeof(T).Name + ">", Reset);
    }

    private const string FullNameFormat = "com.vornkit.{0}.{1}";

    private static JavaClass? instance;
    private static string? packageName = string.Empty;
    private static string? className = string.Empty;

    /// <summary>The handle of T's Java class, made on first use; a failure leaves it unmade for the next call.</summary>
    public static JavaClass Instance
    {
        get
        {
            var existing = instance;
            if (existing != null)
            {
                return existing;
            }

            JavaClass? made = null;
            ThreadDispatcher.CheckThreadAttach(() =>
            {
                if (string.IsNullOrEmpty(className))
                {
                    className = typeof(T).Name;
                    packageName = className;
                }

                made = new JavaClass(string.Format(FullNameFormat, packageName, className));
            });
            instance = made;
            return made!;
        }
    }

    /// <summary>The full Java name the handle was or will be made for.</summary>
    public static string FullClassName => instance?.ClassName
        ?? (string.IsNullOrEmpty(className) ? string.Format(FullNameFormat, typeof(T).Name, typeof(T).Name) : string.Format(FullNameFormat, packageName, className));

    /// <summary>Sets the names before the first call; a handle already made keeps its class.</summary>
    public static void RegisterClassName(string classNameToSet, string? packageNameToSet)
    {
        className = classNameToSet;
        packageName = packageNameToSet ?? classNameToSet;
    }

    public static void CallStatic(string methodName, object?[] args)
    {
        ThreadDispatcher.CheckThreadAttach(() => Instance.CallStatic(methodName, args));
    }

    public static TReturnType CallStatic<TReturnType>(string methodName, object?[] args)
    {
        TReturnType result = default!;
        ThreadDispatcher.CheckThreadAttach(() => result = Instance.CallStatic<TReturnType>(methodName, args));
        return result;
    }

    /// <summary>Forgets the handle and the names (a fresh start in tests).</summary>
    internal static void Reset()
    {
        instance = null;
        packageName = string.Empty;
        className = string.Empty;
    }
}
