// The reset for a new run must reach every class-wide field of the app: a field it misses would carry one
// test's (or run's) state into the next.

using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tindlewick.App.Tests.core;

public class AppStateTests
{
    [Fact]
    public void TheResetForANewRunPutsBackEveryClassWideFieldOfTheApp()
    {
        var fields = ClassWideFields();
        Assert.NotEmpty(fields);
        AppState.ResetForNewRun();
        var fresh = fields.Select(f => f.GetValue(null)).ToArray();
        var dirty = fields.Select((f, i) => Dirty(f.FieldType, fresh[i])).ToArray();
        for (int i = 0; i < fields.Count; i++) fields[i].SetValue(null, dirty[i]);

        AppState.ResetForNewRun();

        var missed = new List<string>();
        for (int i = 0; i < fields.Count; i++)
        {
            var now = fields[i].GetValue(null);
            bool reset = fields[i].FieldType.IsValueType || fields[i].FieldType == typeof(string)
                ? Equals(now, fresh[i])
                : !ReferenceEquals(now, dirty[i]) && (now == null) == (fresh[i] == null);
            if (!reset) missed.Add(fields[i].DeclaringType!.Name + "." + fields[i].Name);
        }
        Assert.Empty(missed);
    }

    /// <summary>Every static field of the app's own types that code can change: not a constant, not read-only.</summary>
    private static List<FieldInfo> ClassWideFields() =>
        typeof(AppState).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)))
            .ToList();

    /// <summary>A value of <paramref name="type"/> that differs from <paramref name="fresh"/>.</summary>
    private static object? Dirty(Type type, object? fresh) => fresh switch
    {
        bool b => !b,
        int n => n + 1,
        float x => x + 1f,
        double x => x + 1.0,
        System.Numerics.Vector3 v => v + System.Numerics.Vector3.One,
        string s => s + " left over",
        _ when type == typeof(string) => "left over",
        _ when type.IsArray => Array.CreateInstance(type.GetElementType()!, 0),
        _ when !type.IsValueType => RuntimeHelpers.GetUninitializedObject(type),
        _ => throw new NotSupportedException($"No left-over value for a class-wide field of type {type.Name}: teach this test one."),
    };
}
