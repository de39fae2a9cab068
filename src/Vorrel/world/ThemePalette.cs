/*
 * Holds the fixed colour table for the seven themes, one shared ThemePalette object per theme in a
 * static array. A theme's type also yields its key, the lower-case name from which
 * TerrainLook.MaterialName forms material names, so RockySea gives "mat.terrain.rockysea.top".
 * TerrainLook.Create turns the five strip colours into materials in submesh order. Required
 * members make the compiler reject an entry that leaves out a main colour, while sun intensity,
 * rock, accent and fog end fall back to defaults. The fields are writable and the objects shared,
 * so a change at run time reaches every user of that theme.
 */
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// The colours of one theme: terrain strips, trees, background layers and the atmosphere.
internal sealed class ThemePalette
{
    /// <summary>
    /// Identifies the entry and feeds key, so renaming an EnviroType member also renames the
    /// theme's materials, and catalogue references have to follow. TerrainLook also compares it
    /// with Lava to leave that theme's edge strip unlit. Each type should appear once in the array,
    /// since two entries of one type would produce the same material names.
    /// </summary>
    public required EnviroType type;

    /// Terrain strips in submesh order: top, front bevel, back bevel, front slope, front skirt.
    public required Color top, edge, side, deep, bottom;

    /// <summary>
    /// Needed even where nothing is green: Lava uses dark grey-browns and Mars rusty ones. In each
    /// entry no channel of leafLight is below the same channel of leafDark, so the pair keeps its
    /// light and shade; a new theme should hold to that.
    /// </summary>
    public required Color trunk, leafDark, leafLight;

    /// <summary>
    /// ThemeAtmosphere has fields to match these. There the horizon colour serves as both the fog
    /// colour and the lower end of the sky gradient, so distant shapes fade into the sky without a
    /// visible edge. Ambient fills the shaded sides, while sun tints the main light and is scaled
    /// by the intensity below.
    /// </summary>
    public required Color skyTop, horizon, ambient, sun;
    /// <summary>
    /// The default is assigned first and an entry's own initialiser then overwrites it. Mars is the
    /// one theme that keeps 0.85; the others range from 0.75 for Forest to 0.9 for Lava. Changing
    /// this number therefore alters Mars alone.
    /// </summary>
    public float sunIntensity = 0.85f;

    /// Background ridges from far to near, and the clouds.
    public required Color far, mid, near, cloud;

    /// Stone of boulders and sea stacks; the accent is the glow of lava, the foam of the sea, the snow caps.
    public Color rock = new(0.5f, 0.5f, 0.52f), accent = Color.white;

    /// Where the fog has swallowed everything; denser air in a forest or over lava.
    public float fogEnd = 230f;

    /// Name part used in the catalogue's references ("green" in "mat.terrain.green.top").
    public string key => type.ToString().ToLowerInvariant();

    /// Seven moods: alpine meadow, tropical beach, snowfield, volcano, red desert, rocky coast, deep forest.
    public static readonly ThemePalette[] all =
    [
        new()
        {
            // This entry sets no rock, accent or fogEnd, so it keeps the defaults: grey stone, a
            // white accent and fog that closes at 230. It does override the sun, 0.8 in place of
            // 0.85. Its key is "green", which makes its first strip's material
            // "mat.terrain.green.top". A new theme can follow the same pattern, adding the
            // optional values only where they differ.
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
            top = new(0.96f, 0.87f, 0.62f), edge = new(1f, 0.94f, 0.74f), side = new(0.88f, 0.77f, 0.52f),
            deep = new(0.90f, 0.74f, 0.48f), bottom = new(0.78f, 0.60f, 0.38f),
            trunk = new(0.62f, 0.47f, 0.30f), leafDark = new(0.10f, 0.52f, 0.30f), leafLight = new(0.45f, 0.80f, 0.30f),
            skyTop = new(0.10f, 0.60f, 0.95f), horizon = new(0.75f, 0.95f, 0.98f), ambient = new(0.58f, 0.57f, 0.56f),
            sun = new(1f, 0.96f, 0.85f), sunIntensity = 0.88f,
            far = new(0.12f, 0.62f, 0.78f), mid = new(0.98f, 0.88f, 0.64f), near = new(0.92f, 0.79f, 0.54f),
            cloud = new(1f, 1f, 1f, 0.95f), rock = new(0.70f, 0.62f, 0.50f), accent = new(0.55f, 0.90f, 0.92f),
        },
        new()
        {
            type = EnviroType.Snow,
            top = new(0.96f, 0.98f, 1f), edge = new(1f, 1f, 1f), side = new(0.78f, 0.86f, 0.96f),
            deep = new(0.52f, 0.58f, 0.70f), bottom = new(0.38f, 0.43f, 0.55f),
            trunk = new(0.36f, 0.26f, 0.22f), leafDark = new(0.10f, 0.30f, 0.30f), leafLight = new(0.22f, 0.45f, 0.42f),
            skyTop = new(0.38f, 0.56f, 0.85f), horizon = new(0.88f, 0.93f, 0.99f), ambient = new(0.62f, 0.66f, 0.75f),
            sun = new(0.92f, 0.95f, 1f), sunIntensity = 0.8f,
            far = new(0.66f, 0.74f, 0.88f), mid = new(0.86f, 0.91f, 0.98f), near = new(0.95f, 0.97f, 1f),
            cloud = new(0.96f, 0.97f, 1f, 0.9f), rock = new(0.45f, 0.50f, 0.60f), accent = new(1f, 1f, 1f),
        },
        new()
        {
            type = EnviroType.Lava,
            top = new(0.24f, 0.20f, 0.20f), edge = new(1f, 0.42f, 0.08f), side = new(0.17f, 0.14f, 0.14f),
            deep = new(0.20f, 0.15f, 0.15f), bottom = new(0.12f, 0.09f, 0.09f),
            trunk = new(0.14f, 0.11f, 0.11f), leafDark = new(0.20f, 0.15f, 0.15f), leafLight = new(0.32f, 0.25f, 0.24f),
            skyTop = new(0.12f, 0.04f, 0.05f), horizon = new(0.62f, 0.20f, 0.10f), ambient = new(0.55f, 0.38f, 0.34f),
            sun = new(1f, 0.62f, 0.40f), sunIntensity = 0.9f,
            far = new(0.20f, 0.07f, 0.07f), mid = new(0.14f, 0.07f, 0.07f), near = new(0.10f, 0.06f, 0.06f),
            cloud = new(0.20f, 0.14f, 0.14f, 0.9f), rock = new(0.16f, 0.12f, 0.12f), accent = new(1f, 0.55f, 0.12f),
            fogEnd = 200f,
        },
        new()
        {
            type = EnviroType.Mars,
            top = new(0.80f, 0.42f, 0.24f), edge = new(0.90f, 0.55f, 0.34f), side = new(0.62f, 0.30f, 0.18f),
            deep = new(0.58f, 0.29f, 0.18f), bottom = new(0.44f, 0.21f, 0.14f),
            trunk = new(0.50f, 0.26f, 0.17f), leafDark = new(0.55f, 0.27f, 0.17f), leafLight = new(0.80f, 0.45f, 0.28f),
            skyTop = new(0.58f, 0.38f, 0.34f), horizon = new(0.95f, 0.72f, 0.52f), ambient = new(0.60f, 0.48f, 0.44f),
            sun = new(1f, 0.86f, 0.70f),
            far = new(0.82f, 0.54f, 0.42f), mid = new(0.72f, 0.40f, 0.27f), near = new(0.60f, 0.29f, 0.17f),
            cloud = new(0.98f, 0.84f, 0.72f, 0.55f), rock = new(0.52f, 0.24f, 0.15f), accent = new(0.95f, 0.70f, 0.50f),
        },
        new()
        {
            type = EnviroType.RockySea,
            top = new(0.50f, 0.62f, 0.42f), edge = new(0.62f, 0.72f, 0.50f), side = new(0.40f, 0.48f, 0.38f),
            deep = new(0.50f, 0.51f, 0.54f), bottom = new(0.38f, 0.39f, 0.43f),
            trunk = new(0.38f, 0.30f, 0.25f), leafDark = new(0.18f, 0.36f, 0.30f), leafLight = new(0.38f, 0.55f, 0.38f),
            skyTop = new(0.34f, 0.50f, 0.66f), horizon = new(0.80f, 0.86f, 0.90f), ambient = new(0.54f, 0.57f, 0.62f),
            sun = new(0.96f, 0.95f, 0.92f), sunIntensity = 0.78f,
            far = new(0.16f, 0.38f, 0.50f), mid = new(0.42f, 0.44f, 0.47f), near = new(0.34f, 0.44f, 0.36f),
            cloud = new(0.94f, 0.95f, 0.97f, 0.9f), rock = new(0.36f, 0.37f, 0.40f), accent = new(0.90f, 0.95f, 0.97f),
        },
        new()
        {
            type = EnviroType.Forest,
            top = new(0.24f, 0.46f, 0.20f), edge = new(0.34f, 0.56f, 0.24f), side = new(0.16f, 0.34f, 0.15f),
            deep = new(0.36f, 0.26f, 0.18f), bottom = new(0.26f, 0.19f, 0.14f),
            trunk = new(0.30f, 0.20f, 0.14f), leafDark = new(0.05f, 0.22f, 0.13f), leafLight = new(0.16f, 0.38f, 0.20f),
            skyTop = new(0.40f, 0.56f, 0.60f), horizon = new(0.72f, 0.80f, 0.74f), ambient = new(0.42f, 0.48f, 0.46f),
            sun = new(1f, 0.92f, 0.76f), sunIntensity = 0.75f,
            far = new(0.24f, 0.40f, 0.38f), mid = new(0.14f, 0.32f, 0.24f), near = new(0.09f, 0.24f, 0.16f),
            cloud = new(0.92f, 0.95f, 0.93f, 0.8f), rock = new(0.35f, 0.36f, 0.34f), accent = new(0.60f, 0.75f, 0.40f),
            fogEnd = 170f,
        },
    ];
}
