namespace Tarvel.Core.Extentions;

/// <summary>A mutable pair. Equal only to itself: lists of pairs remove exactly the entry they hold.</summary>
public class STuple<T1, T2>
{
    public T1 Value1;
    public T2 Value2;

    public STuple(T1 t1, T2 t2)
    {
        Value1 = t1;
        Value2 = t2;
    }
}
