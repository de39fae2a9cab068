namespace Vorrel.Engine.UI;

/// One graphic in a canvas's draw list, with the alpha of the canvas groups above it.
public readonly record struct UIDrawItem(Graphic graphic, float alpha, bool blocksRaycasts, bool interactable);
