/*
 * Builds and caches, per type, a delegate that copies the authored fields and, where possible, one
 * that makes an instance. On the first request For runs the constructor, which gathers the fields
 * with AuthoredFields and has Compile join one expression per field into a single delegate.
 * CopyField decides whether a field is assigned directly or goes through a CopyContext method. The
 * context is passed in with each call, so a plan holds nothing of a particular copy and can serve
 * many.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Assets;

/// <summary>
/// The compiled copy of one type's authored fields (and, for records, its parameterless constructor), built once per
/// type from reflection so that a copy costs a delegate call per object.
/// </summary>
internal sealed class CopyPlan
{
    static readonly ConcurrentDictionary<Type, CopyPlan> Cache = new();

    public readonly Type type;
    /// <summary>Copies the authored fields from the first object into the second.</summary>
    public readonly Action<object, object, CopyContext> copy;
    /// <summary>Makes a fresh instance for records; null when the type has no parameterless constructor.</summary>
    public readonly Func<object>? create;
    public readonly int fieldCount;

    CopyPlan(Type type)
    {
        this.type = type;
        var fields = AuthoredFields(type);
        fieldCount = fields.Count;
        // A type without authored fields gets an empty delegate, so callers can invoke copy
        // without a null check and nothing is compiled.
        copy = fields.Count == 0 ? static (_, _, _) => { } : Compile(type, fields);
        // Private constructors count as well. For structs and abstract classes create stays null,
        // and CopyRecord throws if it needs an instance of such a type.
        if (type.IsClass && !type.IsAbstract)
        {
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (ctor != null) create = Expression.Lambda<Func<object>>(Expression.New(ctor)).Compile();
        }
    }

    /// <summary>
    /// Threads racing on a new type may each build a plan, but one is kept and handed to all of
    /// them.
    /// </summary>
    public static CopyPlan For(Type type) => Cache.GetOrAdd(type, static t => new CopyPlan(t));

    /// <summary>Every [Authored] instance field of the type and its bases, base fields first.</summary>
    public static List<FieldInfo> AuthoredFields(Type type)
    {
        // Walks the chain because GetFields on a derived type leaves out private fields of its
        // bases; DeclaredOnly then lists each field once. For C : B : A the order is A, B, C.
        // Unlike in ConfigMembers, a base field hidden by one of the same name is still included.
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var list = new List<FieldInfo>();
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.IsDefined(typeof(AuthoredAttribute), inherit: false)) list.Add(f);
        }
        return list;
    }

    /// <summary>
    /// The parameters are plain objects so that plans of different types share one delegate type.
    /// Both are cast once into typed locals, so an argument that is not of the plan's type fails
    /// with a cast exception before any field is written.
    /// </summary>
    static Action<object, object, CopyContext> Compile(Type type, List<FieldInfo> fields)
    {
        var srcParam = Expression.Parameter(typeof(object), "src");
        var dstParam = Expression.Parameter(typeof(object), "dst");
        var ctxParam = Expression.Parameter(typeof(CopyContext), "ctx");
        var src = Expression.Variable(type, "s");
        var dst = Expression.Variable(type, "d");
        var body = new List<Expression>
        {
            Expression.Assign(src, Expression.Convert(srcParam, type)),
            Expression.Assign(dst, Expression.Convert(dstParam, type)),
        };
        foreach (var f in fields) body.Add(CopyField(f, src, dst, ctxParam));
        var block = Expression.Block(new[] { src, dst }, body);
        return Expression.Lambda<Action<object, object, CopyContext>>(block, srcParam, dstParam, ctxParam).Compile();
    }

    static Expression CopyField(FieldInfo f, Expression src, Expression dst, ParameterExpression ctx)
    {
        CopyKind kind;
        // KindOf sees only the field's type, so its error is raised again with the class and field
        // name in front.
        try { kind = CopyRules.KindOf(f.FieldType); }
        catch (InvalidOperationException e)
        {
            throw new InvalidOperationException($"{f.DeclaringType!.Name}.{f.Name}: {e.Message}");
        }
        var from = Expression.Field(src, f);
        var to = Expression.Field(dst, f);
        var ft = f.FieldType;
        // Readonly lists and records are filled in place, keeping the instance the copy's
        // constructor made. Other readonly kinds go on to the end of the method.
        switch (kind)
        {
            case CopyKind.List when f.IsInitOnly:
                return Expression.Call(ctx, Method(nameof(CopyContext.FillList), ft.GetGenericArguments()[0]), from, to);
            case CopyKind.Record when f.IsInitOnly:
                return Expression.Call(ctx, typeof(CopyContext).GetMethod(nameof(CopyContext.CopyRecordInto))!, from, to);
        }
        // Remap, CopyRecord and CopyDynamic return object, so their results are cast back to the
        // field's type. CopyList and CopyRecord are also given the target's current value, which
        // they may reuse.
        Expression value = kind switch
        {
            CopyKind.Shared => from,
            CopyKind.SceneRef => Expression.Convert(Expression.Call(ctx, typeof(CopyContext).GetMethod(nameof(CopyContext.Remap))!, from), ft),
            CopyKind.List => Expression.Call(ctx, Method(nameof(CopyContext.CopyList), ft.GetGenericArguments()[0]), from, to),
            CopyKind.Array => Expression.Call(ctx, Method(nameof(CopyContext.CopyArray), ft.GetElementType()!), from),
            CopyKind.Record => Expression.Convert(Expression.Call(ctx, typeof(CopyContext).GetMethod(nameof(CopyContext.CopyRecord))!, from, to), ft),
            _ => Expression.Convert(Expression.Call(ctx, typeof(CopyContext).GetMethod(nameof(CopyContext.CopyDynamic))!, from), ft),
        };
        if (!f.IsInitOnly) return Expression.Assign(to, value);
        // a readonly field can only be written through reflection
        return Expression.Call(Expression.Constant(f), typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), new[] { typeof(object), typeof(object) })!,
            Expression.Convert(dst, typeof(object)), Expression.Convert(value, typeof(object)));
    }

    /// <summary>
    /// Looks the method up by name, which finds public methods only and throws when there are
    /// overloads. The CopyContext methods named in this class therefore have to stay public and
    /// without overloads.
    /// </summary>
    static MethodInfo Method(string name, Type element) => typeof(CopyContext).GetMethod(name)!.MakeGenericMethod(element);
}
