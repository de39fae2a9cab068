/*
 * Drives the real menu, shop and garage screens through FlowGame taps and looks at the CarPreview
 * they show. Each test prepares the saved data first, waits for the menu, opens a panel and lets
 * simulated time pass so that running transitions can end before the state is read. The preview
 * fetched from the first panel is kept and checked again after later taps, which is how the tests
 * tell a moved or reused object from a rebuilt one.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;

namespace Vorrel.Tests.Vehicles;

/// The framed car of the shop, garage and trial, through those screens.
public class CarPreviewTests
{
    [Fact]
    public void GoingFromTheShopToTheGarageMovesTheShownFrameInsteadOfFadingIt()
    {
        using var flow = new FlowGame(prepare: d => d.garageIsUnlocked = true);
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_shopButton!);
        ShopPanel shop = flow.ui.GetPanel<ShopPanel>()!;
        CarPreview preview = shop.m_carPreview!;
        // Time for the fade-in to finish; visibility is expected to be exactly 1 below.
        flow.host.StepSeconds(0.8f);
        Assert.True(preview.isShown);
        Assert.Equal(1f, preview.visibility);
        Assert.Equal(CarPreviewStage.backColors[0], preview.backColor);

        flow.Tap(shop.m_garageBtn!);
        flow.host.Step();
        Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        Assert.Equal(CarPreview.MenuType.GARAGE, preview.m_currentMenuType);
        // Checked one frame after the tap: a fade would already have lowered the visibility, while
        // a live position tween shows that the frame is sliding instead.
        Assert.Equal(1f, preview.visibility);
        Assert.NotNull(preview.m_containerPosTween);
        flow.host.StepSeconds(0.6f);
        Assert.Equal(CarPreviewStage.positions[1], preview.m_carContainerRect!.anchoredPosition);
        Assert.Equal(CarPreviewStage.backColors[1], preview.backColor);

        // Leaving fades it out and puts it away.
        flow.Tap(flow.ui.GetPanel<GaragePanel>()!.m_quitBtn!);
        flow.WaitForMenu();
        Assert.False(preview.isShown);
        Assert.False(preview.m_camera!.isActiveAndEnabled);
    }

    [Fact]
    public void TheCarKeepsItsFlagAcrossACarChangeAndWearsTheSelectedParts()
    {
        using var flow = new FlowGame(prepare: d =>
        {
            // Car 2 has to be unlocked for the tap below to select it, and wheel 5 is both
            // unlocked and selected before the garage opens.
            d.garageIsUnlocked = true;
            d.unlockedCars.Add(2);
            d.unlockedWheels.Add(5);
            d.selectedWheel = 5;
        });
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_garageButton!);
        GaragePanel garage = flow.ui.GetPanel<GaragePanel>()!;
        CarPreview preview = garage.m_carPreview!;
        flow.host.StepSeconds(0.8f);
        // Kept from before the car change, so the later check proves that this very flag was moved
        // to the new body's anchor and not built again.
        GameObject flag = preview.m_meshes[CarPreview.FlagSlot]!;
        GameDatas datas = flow.datas;
        string wheel = datas.GetUnlockableContent(UnlockableContentType.WHEEL, 5).contentToLoadGO!;
        // Only the start is compared, so the instance's name may carry a suffix after the
        // catalogue name.
        Assert.StartsWith(wheel, preview.m_meshes[1]!.name);

        flow.Tap(garage.m_garageBtns[2].m_pushBtn!);
        flow.host.Step();
        Assert.Equal(2, datas.selectedCar);
        Assert.Same(flag, preview.m_meshes[CarPreview.FlagSlot]);
        Assert.Same(preview.m_carBody!.flagTransform, flag.transform.parent);
        Assert.StartsWith(datas.GetUnlockableContent(UnlockableContentType.CAR, 2).contentToLoadGO!, preview.m_carBody.name);
        // Everything on the stage is drawn by the preview's camera alone.
        Assert.All(preview.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(CarPreviewStage.Layer, r.gameObject.layer));
    }
}
