using Vorrel.Engine;

namespace Vorrel;

/// Gives a mud skin's splat the colour of the theme's mud at each theme announcement.
public sealed class MudSplatTheme : EnviroElement
{
    public FXOnCollision? fx;

    public override void SetupElement()
    {
        if (fx != null && ContentRegistry.GetTemplate<ParticleSystem>(MudModels.SplatName(m_enviroType)) is { } splat)
        {
            fx.SetFX(splat);
        }
    }
}
