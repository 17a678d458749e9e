using System.Collections.Concurrent;
using System.Reflection;

namespace Tindlewick.Engine;

/// <summary>The kind of the one argument a by-name operation takes.</summary>
public enum ArgumentKind { None, Int, Float, Bool, String, Object }

/// <summary>The argument carried by a binding or a message: nothing, or one int, float, bool, string or object reference.</summary>
public readonly struct OperationArgument
{
    public readonly ArgumentKind Kind;
    public readonly int IntValue;
    public readonly float FloatValue;
    public readonly bool BoolValue;
    public readonly string? StringValue;
    public readonly object? ObjectValue;

    private OperationArgument(ArgumentKind kind, int i = 0, float f = 0, bool b = false, string? s = null, object? o = null)
    {
        Kind = kind;
        IntValue = i;
        FloatValue = f;
        BoolValue = b;
        StringValue = s;
        ObjectValue = o;
    }

    public static OperationArgument None => default;
    public static OperationArgument Int(int value) => new(ArgumentKind.Int, i: value);
    public static OperationArgument Float(float value) => new(ArgumentKind.Float, f: value);
    public static OperationArgument Bool(bool value) => new(ArgumentKind.Bool, b: value);
    public static OperationArgument String(string value) => new(ArgumentKind.String, s: value);
    public static OperationArgument Object(object? value) => new(ArgumentKind.Object, o: value);

    public static implicit operator OperationArgument(int value) => Int(value);
    public static implicit operator OperationArgument(float value) => Float(value);
    public static implicit operator OperationArgument(bool value) => Bool(value);
    public static implicit operator OperationArgument(string value) => String(value);

    public override string ToString() => Kind switch
    {
        ArgumentKind.None => "no argument",
        ArgumentKind.Int => $"int {IntValue}",
        ArgumentKind.Float => $"float {FloatValue}",
        ArgumentKind.Bool => $"bool {BoolValue}",
        ArgumentKind.String => $"string \"{StringValue}\"",
        _ => $"object {ObjectValue}",
    };
}

/// <summary>A by-name operation that does not exist on the type it was asked of.</summary>
public sealed class MissingOperationException : Exception
{
    public MissingOperationException(Type type, string operation, ArgumentKind kind)
        : base($"{type.Name} has no operation '{operation}' taking {Describe(kind)}.")
    {
        Type = type;
        Operation = operation;
    }

    public Type Type { get; }
    public string Operation { get; }

    private static string Describe(ArgumentKind kind) => kind == ArgumentKind.None ? "no argument" : "one " + kind.ToString().ToLowerInvariant() + " argument";
}

/// <summary>
/// Calls operations of behaviours by their exact name, public or private, declared on the type or any of
/// its bases, with no argument or one. Lookups are made once per type, name and argument kind and turned
/// into typed delegates, so a call through the cache allocates nothing. An operation that returns a task
/// routine (<c>IEnumerator&lt;Wait&gt;</c>) is started as a timed task of its behaviour.
/// </summary>
public static class Operations
{
    private static readonly ConcurrentDictionary<(Type, string, ArgumentKind), Invoker?> Cache = new();

    /// <summary>True when <paramref name="type"/> has an operation of that name taking that kind of argument.</summary>
    public static bool Has(Type type, string operation, ArgumentKind kind = ArgumentKind.None) => Lookup(type, operation, kind) != null;

    /// <summary>Calls the operation when the target has it; false (and nothing happens) when it does not.</summary>
    public static bool TryInvoke(object target, string operation)
    {
        var invoker = Lookup(target.GetType(), operation, ArgumentKind.None);
        if (invoker == null) return false;
        invoker.Invoke(target, default);
        return true;
    }

    /// <summary>Calls the operation with one argument when the target has it; false when it does not.</summary>
    public static bool TryInvoke(object target, string operation, OperationArgument argument)
    {
        var invoker = Lookup(target.GetType(), operation, argument.Kind);
        if (invoker == null) return false;
        invoker.Invoke(target, argument);
        return true;
    }

    /// <summary>Calls the operation, throwing <see cref="MissingOperationException"/> when the target has none.</summary>
    public static void Invoke(object target, string operation, OperationArgument argument = default)
    {
        if (!TryInvoke(target, operation, argument))
            throw new MissingOperationException(target.GetType(), operation, argument.Kind);
    }

    /// <summary>The routine made by a no-argument operation returning <c>IEnumerator&lt;Wait&gt;</c>.</summary>
    public static IEnumerator<Wait> CreateRoutine(Behaviour target, string operation)
    {
        var method = FindMethod(target.GetType(), operation, ArgumentKind.None, requireRoutine: true)
            ?? throw new MissingOperationException(target.GetType(), operation, ArgumentKind.None);
        return (IEnumerator<Wait>)method.Invoke(target, null)!;
    }

    internal static Invoker? Lookup(Type type, string operation, ArgumentKind kind) =>
        Cache.GetOrAdd((type, operation, kind), static key =>
        {
            var method = FindMethod(key.Item1, key.Item2, key.Item3, requireRoutine: false);
            return method == null ? null : Invoker.For(method, key.Item3);
        });

    private static MethodInfo? FindMethod(Type type, string name, ArgumentKind kind, bool requireRoutine)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                if (requireRoutine && m.ReturnType != typeof(IEnumerator<Wait>)) continue;
                if (Accepts(m.GetParameters(), kind)) return m;
            }
        }
        return null;
    }

    private static bool Accepts(ParameterInfo[] parameters, ArgumentKind kind)
    {
        if (kind == ArgumentKind.None) return parameters.Length == 0;
        if (parameters.Length != 1) return false;
        var p = parameters[0].ParameterType;
        return kind switch
        {
            ArgumentKind.Int => p == typeof(int),
            ArgumentKind.Float => p == typeof(float),
            ArgumentKind.Bool => p == typeof(bool),
            ArgumentKind.String => p == typeof(string),
            _ => !p.IsValueType && p != typeof(string),
        };
    }

    /// <summary>A cached, typed call of one method; calling it allocates nothing for void operations.</summary>
    internal abstract class Invoker
    {
        public abstract Type? ParameterType { get; }
        public abstract void Invoke(object target, in OperationArgument argument);

        public static Invoker For(MethodInfo method, ArgumentKind kind)
        {
            var owner = method.DeclaringType!;
            if (method.ReturnType != typeof(void)) return new Reflected(method, kind);
            var parameter = kind == ArgumentKind.None ? null : method.GetParameters()[0].ParameterType;
            var generic = kind switch
            {
                ArgumentKind.None => typeof(NoArgument<>).MakeGenericType(owner),
                ArgumentKind.Object => typeof(ObjectArgument<,>).MakeGenericType(owner, parameter!),
                _ => typeof(ValueArgument<,>).MakeGenericType(owner, parameter!),
            };
            return (Invoker)Activator.CreateInstance(generic, method)!;
        }
    }

    private sealed class NoArgument<T> : Invoker
    {
        private readonly Action<T> call;
        public NoArgument(MethodInfo m) => call = m.CreateDelegate<Action<T>>();
        public override Type? ParameterType => null;
        public override void Invoke(object target, in OperationArgument a) => call((T)target);
    }

    private sealed class ValueArgument<T, TArg> : Invoker
    {
        private readonly Action<T, TArg> call;
        public ValueArgument(MethodInfo m) => call = m.CreateDelegate<Action<T, TArg>>();
        public override Type? ParameterType => typeof(TArg);

        public override void Invoke(object target, in OperationArgument a)
        {
            if (typeof(TArg) == typeof(int)) ((Action<T, int>)(object)call)((T)target, a.IntValue);
            else if (typeof(TArg) == typeof(float)) ((Action<T, float>)(object)call)((T)target, a.FloatValue);
            else if (typeof(TArg) == typeof(bool)) ((Action<T, bool>)(object)call)((T)target, a.BoolValue);
            else ((Action<T, string?>)(object)call)((T)target, a.StringValue);
        }
    }

    private sealed class ObjectArgument<T, TArg> : Invoker where TArg : class
    {
        private readonly Action<T, TArg?> call;
        public ObjectArgument(MethodInfo m) => call = m.CreateDelegate<Action<T, TArg?>>();
        public override Type? ParameterType => typeof(TArg);
        public override void Invoke(object target, in OperationArgument a) => call((T)target, (TArg?)a.ObjectValue);
    }

    /// <summary>Operations that return something: a task routine is started as a task; other results are dropped.</summary>
    private sealed class Reflected : Invoker
    {
        private readonly MethodInfo method;
        private readonly ArgumentKind kind;

        public Reflected(MethodInfo method, ArgumentKind kind)
        {
            this.method = method;
            this.kind = kind;
        }

        public override Type? ParameterType => kind == ArgumentKind.None ? null : method.GetParameters()[0].ParameterType;

        public override void Invoke(object target, in OperationArgument a)
        {
            object?[]? args = kind switch
            {
                ArgumentKind.None => null,
                ArgumentKind.Int => new object[] { a.IntValue },
                ArgumentKind.Float => new object[] { a.FloatValue },
                ArgumentKind.Bool => new object[] { a.BoolValue },
                ArgumentKind.String => new object?[] { a.StringValue },
                _ => new[] { a.ObjectValue },
            };
            var result = method.Invoke(target, args);
            if (result is IEnumerator<Wait> routine && target is Behaviour b) b.StartTask(method.Name, routine);
        }
    }
}
