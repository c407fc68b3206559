/*
 * Holds the state of one template copy and the rules for copying each kind of value. A caller
 * takes a context from Rent, registers every template object and component with its counterpart
 * through Map, runs the compiled plans, which call back into the methods here, and ends with
 * Return. The mapping has to be complete before the plans run, because Remap leaves an unmapped
 * reference pointing at the template.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// One template copy in progress: the map from template objects and components to their copies, and the value rules
/// that the compiled plans call.
/// </summary>
internal sealed class CopyContext
{
    /// <summary>
    /// One stack per thread, so no lock is needed. An initializer on a thread-static field would
    /// run for one thread only, which is why Rent and Return both create the stack on demand.
    /// </summary>
    [ThreadStatic] static Stack<CopyContext>? s_pool;
    /// <summary>
    /// Compiled copies for lists and arrays whose type is known only at run time, shared by all
    /// threads.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Func<CopyContext, object, object?>> DynamicCopies = new();

    /// <summary>
    /// Keyed by identity, so a type that overrides Equals cannot make two template objects share
    /// one copy.
    /// </summary>
    readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled in step with copies: sources[i] is the template component of copies[i].
    /// </summary>
    internal readonly List<Component> sources = new();
    internal readonly List<Component> copies = new();

    public static CopyContext Rent()
    {
        var pool = s_pool ??= new Stack<CopyContext>();
        return pool.Count > 0 ? pool.Pop() : new CopyContext();
    }

    /// <summary>
    /// Clearing keeps old pairs out of the next copy and stops the pool from holding scene objects
    /// alive. The context must not be used after this call, since the next Rent may hand it out
    /// again.
    /// </summary>
    public void Return()
    {
        _map.Clear();
        sources.Clear();
        copies.Clear();
        (s_pool ??= new Stack<CopyContext>()).Push(this);
    }

    public void Map(SceneObject from, SceneObject to) => _map[from] = to;

    public void Map(Component from, Component to)
    {
        _map[from] = to;
        sources.Add(from);
        copies.Add(to);
    }

    /// <summary>The copy of an object, transform or component of the copied subtree; anything else unchanged.</summary>
    public object? Remap(object? value)
    {
        // Null is handled first because a dictionary lookup throws on it. Transforms are not in
        // the map themselves: they are found through their scene object, and the copy's own
        // transform is returned.
        switch (value)
        {
            case null:
                return null;
            case SceneTransform t:
                return _map.TryGetValue(t.sceneObject, out var o) ? ((SceneObject)o).transform : t;
            default:
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
        }
    }

    public List<T>? CopyList<T>(List<T>? source, List<T>? existing)
    {
        if (source == null) return null;
        // Reuses the list the copy's constructor made, unless both sides hold the same instance;
        // filling that one would change the template's list.
        var list = existing != null && !ReferenceEquals(existing, source) ? existing : new List<T>(source.Count);
        FillList(source, list);
        return list;
    }

    public void FillList<T>(List<T>? source, List<T>? target)
    {
        // Clearing a list that is also the source would empty it before it was read, so the shared
        // case is left alone.
        if (source == null || target == null || ReferenceEquals(source, target)) return;
        target.Clear();
        var copy = ElementCopy<T>.copy;
        if (copy == null) target.AddRange(source);
        else
            for (int i = 0; i < source.Count; i++) target.Add(copy(source[i], this));
    }

    public T[]? CopyArray<T>(T[]? source)
    {
        if (source == null) return null;
        var array = new T[source.Length];
        var copy = ElementCopy<T>.copy;
        if (copy == null) Array.Copy(source, array, source.Length);
        else
            for (int i = 0; i < source.Length; i++) array[i] = copy(source[i], this);
        return array;
    }

    /// <summary>A fresh record of the source's own type with its authored fields copied; reuses the copy's own instance.</summary>
    public object? CopyRecord(object? source, object? existing)
    {
        if (source == null) return null;
        var plan = CopyPlan.For(source.GetType());
        object target;
        // Reuse needs exactly the same type, since the plan is built for the source's type. A
        // reused instance keeps what its constructor put into fields that are not authored.
        if (existing != null && !ReferenceEquals(existing, source) && existing.GetType() == source.GetType()) target = existing;
        else
        {
            if (plan.create == null)
                throw new InvalidOperationException($"{source.GetType().Name} has no parameterless constructor, so a template copy cannot make it.");
            target = plan.create();
        }
        // Records are not entered in the map, so two fields that share one source record end up
        // with separate copies.
        plan.copy(source, target, this);
        return target;
    }

    /// <summary>For readonly record fields: copies into the instance the copy's constructor made.</summary>
    public void CopyRecordInto(object? source, object? target)
    {
        // When either side is null the target stays as its constructor left it, because a readonly
        // field is not replaced here.
        if (source == null || target == null || ReferenceEquals(source, target)) return;
        if (target.GetType() != source.GetType())
            throw new InvalidOperationException($"A readonly authored {target.GetType().Name} cannot take a {source.GetType().Name}.");
        CopyPlan.For(source.GetType()).copy(source, target, this);
    }

    /// <summary>A value whose declared type says nothing (object, interfaces, open bases): the rule of its own type.</summary>
    public object? CopyDynamic(object? value)
    {
        if (value == null) return null;
        var type = value.GetType();
        switch (CopyRules.KindOf(type))
        {
            case CopyKind.SceneRef: return Remap(value);
            case CopyKind.Shared: return value;
            case CopyKind.Record: return CopyRecord(value, null);
            // The runtime type can still be classed as Dynamic. Asking IsRecord settles it here,
            // and a value that is no record is shared with the template.
            case CopyKind.Dynamic: return CopyRules.IsRecord(type) ? CopyRecord(value, null) : value;
            // Lists and arrays arrive here, with one compiled delegate per collection type.
            default: return DynamicCopies.GetOrAdd(type, MakeCollectionCopy)(this, value);
        }
    }

    /// <summary>
    /// Closes CopyArray or CopyList over the runtime element type and compiles the call, so
    /// reflection is paid for when the delegate is built and not for each value. The null passed as
    /// the existing list makes CopyList create a new one.
    /// </summary>
    static Func<CopyContext, object, object?> MakeCollectionCopy(Type type)
    {
        var ctx = Expression.Parameter(typeof(CopyContext));
        var value = Expression.Parameter(typeof(object));
        Expression call = type.IsArray
            ? Expression.Call(ctx, typeof(CopyContext).GetMethod(nameof(CopyArray))!.MakeGenericMethod(type.GetElementType()!), Expression.Convert(value, type))
            : Expression.Call(ctx, typeof(CopyContext).GetMethod(nameof(CopyList))!.MakeGenericMethod(type.GetGenericArguments()[0]),
                Expression.Convert(value, type), Expression.Constant(null, type));
        return Expression.Lambda<Func<CopyContext, object, object?>>(Expression.Convert(call, typeof(object)), ctx, value).Compile();
    }

    /// <summary>The element rule of a list or array, fixed per element type; null copies elements as they are.</summary>
    static class ElementCopy<T>
    {
        /// <summary>
        /// A static field of a generic class exists once per element type, so the rule is chosen on
        /// first use and then reused.
        /// </summary>
        public static readonly Func<T, CopyContext, T>? copy = Make();

        static Func<T, CopyContext, T>? Make()
        {
            // Nested collections take the default branch: for a List<List<int>>, each inner list
            // goes through CopyDynamic and is copied by its runtime type.
            switch (CopyRules.KindOf(typeof(T)))
            {
                case CopyKind.Shared: return null;
                case CopyKind.SceneRef: return static (v, c) => (T)c.Remap(v)!;
                case CopyKind.Record: return static (v, c) => (T)c.CopyRecord(v, null)!;
                default: return static (v, c) => (T)c.CopyDynamic(v)!;
            }
        }
    }
}
