using Engine.Assets;
using Engine.Core;

namespace Plugins.MarlScripts;

/// <summary>Lays the children out in a line: child i at the local position gap x i.</summary>
public class LineArrange : Behaviour
{
    [Authored] internal Float3 _gap = new(1f, 0f, 0f);

    public void Arrange()
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).localPosition = _gap * i;
    }
}
