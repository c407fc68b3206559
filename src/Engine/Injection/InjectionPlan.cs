using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Injection;

/// <summary>The [Inject] members and methods of one type, read once by reflection and compiled.</summary>
internal sealed class InjectionPlan
{
    internal readonly record struct Member(string name, Type type, bool optional, Action<object, object?> set);
    internal readonly record struct Method(string name, Action<object> call);

    static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();

    public readonly Member[] members;
    public readonly Method[] methods;
    public bool isEmpty => members.Length == 0 && methods.Length == 0;

    InjectionPlan(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new List<Member>();
        var methods = new List<Method>();
        var seenMethods = new HashSet<MethodInfo>();
        foreach (var t in chain)
        {
            // a generic base's members are named after the component itself, not "Base`2"
            string owner = t.IsGenericType ? type.Name : t.Name;
            foreach (var f in t.GetFields(flags))
            {
                var attr = f.GetCustomAttribute<InjectAttribute>(inherit: false);
                if (attr == null) continue;
                if (f.IsInitOnly) throw new InvalidOperationException($"[Inject] field {owner}.{f.Name} is readonly.");
                members.Add(new Member($"{owner}.{f.Name}", f.FieldType, attr.optional, CompileSetter(f, f.FieldType)));
            }
            foreach (var p in t.GetProperties(flags))
            {
                var attr = p.GetCustomAttribute<InjectAttribute>(inherit: false);
                if (attr == null) continue;
                if (p.SetMethod == null) throw new InvalidOperationException($"[Inject] property {owner}.{p.Name} has no setter.");
                members.Add(new Member($"{owner}.{p.Name}", p.PropertyType, attr.optional, CompileSetter(p, p.PropertyType)));
            }
            foreach (var m in t.GetMethods(flags))
            {
                if (!m.IsDefined(typeof(InjectAttribute), inherit: false)) continue;
                // an override of a marked base method runs once, through the base's slot
                if (!seenMethods.Add(m.GetBaseDefinition())) continue;
                if (m.GetParameters().Length > 0 || m.ContainsGenericParameters)
                    throw new InvalidOperationException($"Injection method {owner}.{m.Name} must take no parameters.");
                var target = Expression.Parameter(typeof(object));
                var call = Expression.Lambda<Action<object>>(Expression.Call(Expression.Convert(target, type), m), target).Compile();
                methods.Add(new Method($"{owner}.{m.Name}", call));
            }
        }
        this.members = members.ToArray();
        this.methods = methods.ToArray();
    }

    public static InjectionPlan For(Type type) => Cache.GetOrAdd(type, static t => new InjectionPlan(t));

    static Action<object, object?> CompileSetter(MemberInfo member, Type memberType)
    {
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(object));
        var owner = Expression.Convert(target, member.DeclaringType!);
        Expression access = member is FieldInfo f ? Expression.Field(owner, f) : Expression.Property(owner, (PropertyInfo)member);
        var assign = Expression.Assign(access, Expression.Convert(value, memberType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }
}
