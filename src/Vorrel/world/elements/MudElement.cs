using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

/// A stand-in for a mud patch: at the first theme announcement it becomes the theme's mud and removes itself.
public sealed class MudElement : EnviroElement
{
    public override void SetupElement()
    {
        if (ThemeRecords.For(m_enviroType) is { } theme && ContentRegistry.GetTemplate<Transform>(theme.mudGO) is { } mud)
        {
            mud.Instantiate(transform.position, transform.rotation, transform.parent);
        }
        // Gone before the next announcement, so the patch is placed once.
        Level.OnEnviroTypeUpdate -= EnviroSwitch;
        Destroy(gameObject);
    }
}
