using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// The colours of one theme: terrain strips, trees, background layers and the atmosphere.
internal sealed class ThemePalette
{
    public required EnviroType type;

    /// Terrain strips in submesh order: top, front bevel, back bevel, front slope, front skirt.
    public required Color top, edge, side, deep, bottom;

    public required Color trunk, leafDark, leafLight;

    public required Color skyTop, horizon, ambient, sun;
    public float sunIntensity = 0.85f;

    /// Background ridges from far to near, and the clouds.
    public required Color far, mid, near, cloud;

    /// Name part used in the catalogue's references ("green" in "mat.terrain.green.top").
    public string key => type.ToString().ToLowerInvariant();

    /// Green is the finished look; the others are first passes so every theme draws until its own art lands.
    public static readonly ThemePalette[] all =
    [
        new()
        {
            type = EnviroType.Green,
            top = new(0.47f, 0.77f, 0.30f), edge = new(0.52f, 0.74f, 0.29f), side = new(0.31f, 0.58f, 0.24f),
            deep = new(0.60f, 0.41f, 0.25f), bottom = new(0.46f, 0.31f, 0.21f),
            trunk = new(0.45f, 0.30f, 0.19f), leafDark = new(0.18f, 0.50f, 0.25f), leafLight = new(0.42f, 0.72f, 0.27f),
            skyTop = new(0.30f, 0.58f, 0.92f), horizon = new(0.80f, 0.91f, 0.97f), ambient = new(0.50f, 0.53f, 0.60f),
            sun = new(1f, 0.95f, 0.84f), sunIntensity = 0.8f,
            far = new(0.56f, 0.70f, 0.84f), mid = new(0.42f, 0.66f, 0.55f), near = new(0.33f, 0.62f, 0.33f),
            cloud = new(1f, 1f, 1f, 0.92f),
        },
        new()
        {
            type = EnviroType.Beach,
            top = new(0.93f, 0.84f, 0.58f), edge = new(0.97f, 0.90f, 0.67f), side = new(0.82f, 0.72f, 0.47f),
            deep = new(0.85f, 0.68f, 0.42f), bottom = new(0.72f, 0.55f, 0.35f),
            trunk = new(0.55f, 0.40f, 0.25f), leafDark = new(0.20f, 0.55f, 0.30f), leafLight = new(0.40f, 0.75f, 0.35f),
            skyTop = new(0.22f, 0.62f, 0.95f), horizon = new(0.78f, 0.93f, 0.98f), ambient = new(0.55f, 0.55f, 0.58f),
            sun = new(1f, 0.97f, 0.88f),
            far = new(0.45f, 0.75f, 0.85f), mid = new(0.55f, 0.78f, 0.62f), near = new(0.45f, 0.72f, 0.42f),
            cloud = new(1f, 1f, 1f, 0.9f),
        },
        new()
        {
            type = EnviroType.Snow,
            top = new(0.94f, 0.96f, 1f), edge = new(0.98f, 0.99f, 1f), side = new(0.80f, 0.86f, 0.94f),
            deep = new(0.55f, 0.58f, 0.66f), bottom = new(0.42f, 0.45f, 0.53f),
            trunk = new(0.38f, 0.28f, 0.22f), leafDark = new(0.16f, 0.38f, 0.34f), leafLight = new(0.85f, 0.92f, 0.96f),
            skyTop = new(0.45f, 0.62f, 0.86f), horizon = new(0.86f, 0.91f, 0.97f), ambient = new(0.58f, 0.61f, 0.68f),
            sun = new(0.95f, 0.96f, 1f),
            far = new(0.74f, 0.81f, 0.92f), mid = new(0.80f, 0.86f, 0.94f), near = new(0.88f, 0.92f, 0.97f),
            cloud = new(1f, 1f, 1f, 0.9f),
        },
        new()
        {
            type = EnviroType.Lava,
            top = new(0.30f, 0.25f, 0.24f), edge = new(0.95f, 0.42f, 0.12f), side = new(0.22f, 0.18f, 0.18f),
            deep = new(0.25f, 0.19f, 0.18f), bottom = new(0.16f, 0.12f, 0.12f),
            trunk = new(0.18f, 0.14f, 0.13f), leafDark = new(0.30f, 0.20f, 0.18f), leafLight = new(0.90f, 0.40f, 0.15f),
            skyTop = new(0.35f, 0.12f, 0.10f), horizon = new(0.95f, 0.55f, 0.30f), ambient = new(0.55f, 0.42f, 0.40f),
            sun = new(1f, 0.75f, 0.55f),
            far = new(0.45f, 0.22f, 0.20f), mid = new(0.35f, 0.18f, 0.17f), near = new(0.25f, 0.15f, 0.14f),
            cloud = new(0.45f, 0.40f, 0.40f, 0.85f),
        },
        new()
        {
            type = EnviroType.Mars,
            top = new(0.82f, 0.45f, 0.27f), edge = new(0.90f, 0.56f, 0.35f), side = new(0.65f, 0.33f, 0.20f),
            deep = new(0.62f, 0.32f, 0.20f), bottom = new(0.48f, 0.24f, 0.16f),
            trunk = new(0.50f, 0.30f, 0.22f), leafDark = new(0.60f, 0.35f, 0.25f), leafLight = new(0.85f, 0.55f, 0.38f),
            skyTop = new(0.55f, 0.35f, 0.30f), horizon = new(0.95f, 0.75f, 0.58f), ambient = new(0.58f, 0.48f, 0.45f),
            sun = new(1f, 0.88f, 0.75f),
            far = new(0.80f, 0.55f, 0.45f), mid = new(0.72f, 0.45f, 0.35f), near = new(0.66f, 0.38f, 0.27f),
            cloud = new(1f, 0.9f, 0.82f, 0.6f),
        },
        new()
        {
            type = EnviroType.RockySea,
            top = new(0.55f, 0.66f, 0.45f), edge = new(0.66f, 0.74f, 0.52f), side = new(0.40f, 0.50f, 0.38f),
            deep = new(0.52f, 0.52f, 0.54f), bottom = new(0.40f, 0.41f, 0.44f),
            trunk = new(0.42f, 0.33f, 0.26f), leafDark = new(0.22f, 0.42f, 0.32f), leafLight = new(0.45f, 0.62f, 0.40f),
            skyTop = new(0.35f, 0.55f, 0.78f), horizon = new(0.78f, 0.87f, 0.92f), ambient = new(0.52f, 0.55f, 0.60f),
            sun = new(1f, 0.96f, 0.9f),
            far = new(0.55f, 0.66f, 0.76f), mid = new(0.50f, 0.60f, 0.66f), near = new(0.45f, 0.55f, 0.52f),
            cloud = new(1f, 1f, 1f, 0.9f),
        },
        new()
        {
            type = EnviroType.Forest,
            top = new(0.30f, 0.55f, 0.24f), edge = new(0.42f, 0.64f, 0.28f), side = new(0.20f, 0.40f, 0.18f),
            deep = new(0.45f, 0.32f, 0.22f), bottom = new(0.34f, 0.24f, 0.17f),
            trunk = new(0.36f, 0.24f, 0.16f), leafDark = new(0.10f, 0.32f, 0.18f), leafLight = new(0.25f, 0.50f, 0.22f),
            skyTop = new(0.32f, 0.50f, 0.70f), horizon = new(0.72f, 0.84f, 0.82f), ambient = new(0.45f, 0.50f, 0.50f),
            sun = new(1f, 0.94f, 0.8f),
            far = new(0.40f, 0.55f, 0.60f), mid = new(0.25f, 0.45f, 0.38f), near = new(0.18f, 0.38f, 0.24f),
            cloud = new(1f, 1f, 1f, 0.85f),
        },
    ];
}
