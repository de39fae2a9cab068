namespace Vorrel;

/// One wheel item's look: its tyre and its rim, registered under the item's `contentToLoad` name.
internal sealed record WheelStyle(string name, TyreStyle tyre, RimStyle rim);
