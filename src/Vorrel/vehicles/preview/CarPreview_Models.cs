/*
 * Fills the preview's stage with the car's models and swaps them one slot at a time. `Start` or
 * `ShowPreview` calls `BuildModels`; after that the equip event, subscribed while the component is
 * enabled, sends each new item to `EquipUnlockableContent`. `m_meshes` holds what currently stands
 * in each slot. The flag hangs on the body through `m_flagParent`, so a body has to be in place
 * before a flag can be made.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

public sealed partial class CarPreview
{
    /// <summary>
    /// Body and wheel slots index both `m_meshes` and `m_meshParents`; the flag's slot exists only
    /// in `m_meshes`, because its parent comes from the body.
    /// </summary>
    public const int BodySlot = 0;
    public const int FlagSlot = 3;

    /// The models of the player's selections, built from the race's templates.
    private void BuildModels()
    {
        // Set before the check, so `ShowPreview` does not call this again once it has run.
        m_built = true;
        if (!ApplicationManager.isInitialized)
        {
            return;
        }
        // The car first: the flag hangs on its body.
        EquipCar(ApplicationManager.datas.GetCurrentUnlockableContent(UnlockableContentType.CAR));
        SetCurrentEquippedGear();
    }

    /// Rebuilds the car from the player's selected body, wheel, flag and car.
    public void SetCurrentEquippedGear()
    {
        // The flag is made on the body already standing; the CAR step then replaces that body and
        // carries the flag over.
        GameDatas datas = ApplicationManager.datas;
        EquipUnlockableContent(datas.GetCurrentUnlockableContent(UnlockableContentType.BODY));
        EquipUnlockableContent(datas.GetCurrentUnlockableContent(UnlockableContentType.WHEEL));
        EquipUnlockableContent(datas.GetCurrentUnlockableContent(UnlockableContentType.FLAG));
        EquipUnlockableContent(datas.GetCurrentUnlockableContent(UnlockableContentType.CAR));
    }

    /// Puts one item on the model; trails have nothing to show on a still car.
    public void EquipUnlockableContent(UnlockableContentScriptable content)
    {
        // `this` is not a null reference here, so the first test matters only through the engine's
        // own `==`, as for a destroyed component.
        if (this == null || !ApplicationManager.isInitialized)
        {
            return;
        }
        switch (content.contentType)
        {
            case UnlockableContentType.BODY:
                // The paint is always the player's selected one, whichever body item is browsed.
                m_carBody?.Init();
                break;
            case UnlockableContentType.WHEEL:
                // Both slots are emptied first, so an item without a template leaves the car
                // without wheels rather than with the old ones.
                Remove(1);
                Remove(2);
                m_meshes[1] = Wheel(content, m_meshParents[1]);
                m_meshes[2] = Wheel(content, m_meshParents[2]);
                break;
            case UnlockableContentType.FLAG:
                Remove(FlagSlot);
                m_meshes[FlagSlot] = FlagModel(content);
                break;
            case UnlockableContentType.CAR:
                EquipCar(content);
                break;
        }
    }

    /// <summary>
    /// Replaces the body and keeps the flag. Without a template the body slot stays empty and the
    /// flag is hidden on the stage until a later car gives it a parent.
    /// </summary>
    private void EquipCar(UnlockableContentScriptable content)
    {
        GameObject? flag = m_meshes[FlagSlot];
        // The flag waits on the stage while its body is replaced.
        flag?.transform.SetParent(transform, false);
        // Destroying a body takes its children with it, so the flag must have been moved off by
        // now.
        Remove(BodySlot);
        m_carBody = null;
        m_flagParent = null;
        if (content.contentToLoadGO is { } name && ContentRegistry.GetTemplate<CarBody>(name) is { } template)
        {
            m_carBody = template.Instantiate(m_meshParents[BodySlot] ?? transform);
            m_carBody.Init();
            m_meshes[BodySlot] = m_carBody.gameObject;
            m_flagParent = m_carBody.flagTransform;
            SetLayer(m_carBody.transform);
        }
        // Zeroing the local position puts the flag exactly on the new body's mount, whatever
        // offset it had before.
        if (flag != null)
        {
            flag.transform.SetParent(m_flagParent ?? transform, false);
            flag.transform.localPosition = Vector3.Zero;
            flag.SetActive(m_flagParent != null);
        }
    }

    /// <summary>
    /// Returns null, leaving the slot empty, when the anchor, the content's name or its template is
    /// missing.
    /// </summary>
    private GameObject? Wheel(UnlockableContentScriptable content, Transform? anchor)
    {
        if (anchor == null || content.contentToLoadGO is not { } name || ContentRegistry.GetTemplate<Transform>(name) is not { } template)
        {
            return null;
        }
        Transform wheel = template.Instantiate(anchor);
        SetLayer(wheel);
        return wheel.gameObject;
    }

    /// <summary>
    /// Needs `EquipCar` to have set `m_flagParent`; without it no flag is made.
    /// </summary>
    private GameObject? FlagModel(UnlockableContentScriptable content)
    {
        if (m_flagParent == null || content.contentToLoadGO is not { } name || ContentRegistry.GetTemplate<Flag>(name) is not { } template)
        {
            return null;
        }
        Flag flag = template.Instantiate(m_flagParent);
        flag.Init(false, null);
        SetLayer(flag.transform);
        return flag.gameObject;
    }

    /// <summary>
    /// Clears the slot even if its model is already gone, so it can be called on an empty slot.
    /// </summary>
    private void Remove(int slot)
    {
        if (m_meshes[slot] is { } model && model != null)
        {
            Destroy(model);
        }
        m_meshes[slot] = null;
    }

    /// Only the preview's camera draws the stage.
    private static void SetLayer(Transform root)
    {
        root.gameObject.layer = CarPreviewStage.Layer;
        // The layer is set per object, and the camera's mask holds only this one, so a child left
        // out would be missing from the frame.
        for (int i = 0; i < root.childCount; i++)
        {
            SetLayer(root.GetChild(i));
        }
    }
}
