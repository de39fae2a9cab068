using System.Numerics;
using Vorrel.Types;

namespace Vorrel;

/// A tournament nation as written in the catalogue; its prize names an item by kind and index.
internal sealed class NationEntry
{
    public string name = "";
    public float zoomLvl;
    public Vector2 zoomOffset;
    public Vector2 mapPosition;
    public string flagSprite = "";
    public ItemRef unlockableContent = new();
    public string level = "";
    public string flagPrefab = "";

    internal sealed class ItemRef
    {
        public UnlockableContentType contentType;
        public int index;
    }
}
