using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Runs scale loops while its object is shown (the pulses of the idle hand).
public sealed class LoopsWhileShown : Component
{
    public UIScaleLoop[] loops = [];

    protected override void OnEnable()
    {
        foreach (UIScaleLoop loop in loops)
        {
            loop.StartLoop();
        }
    }
}
