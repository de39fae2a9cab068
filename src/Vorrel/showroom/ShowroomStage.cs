namespace Vorrel.Showroom;

/// Places the showroom's models on its first frame, after the root object has woken with the settings.
public sealed class ShowroomStage : Vorrel.Engine.Component
{
    public GameAssets? assets;

    protected override void Start()
    {
        if (assets != null)
        {
            ShowroomScene.Populate(assets);
        }
    }
}
