using Engine.Assets;
using Engine.Core;

namespace Plugins.MarlScripts;

/// <summary>Grows the children one step each: child i gets the uniform local scale start + offset x i.</summary>
public class SetScale : Behaviour
{
    [Authored] internal float _start = 1f;
    [Authored] internal float _offset = 0.2f;

    public void Arrange()
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).localScale = new Float3(_start + _offset * i);
    }
}
