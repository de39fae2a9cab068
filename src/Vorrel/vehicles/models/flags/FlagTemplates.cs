using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The flag templates of the catalogue's flag items, each wearing its picture content/flags/NAME.png, the
/// nations' "flag.nation" (its picture chosen afterwards with `FlagCloth.ShowPicture`), and the FX trails.
public static class FlagTemplates
{
    /// The flag items' template names; each is also its picture's name.
    public static readonly string[] flagNames =
    [
        "flag.checkered", "flag.stars", "flag.lightning", "flag.heart", "flag.rainbow", "flag.panda",
        "flag.pirate", "flag.flame", "flag.dragon", "flag.crown", "flag.champion", "flag.diamond",
    ];

    /// The nations' flag template (the catalogue's `flagPrefab` of every nation).
    public const string NationFlag = "flag.nation";

    /// The picture a nation flag shows until it is told its nation's.
    public const string DefaultNationPicture = "flag.nation.07";

    /// Adds the flags and the FX trails to the registry.
    public static void Register()
    {
        foreach (string name in flagNames)
        {
            ContentRegistry.AddTemplate(new Template<Flag>(name, () => Build(name, name)));
        }
        ContentRegistry.AddTemplate(new Template<Flag>(NationFlag, () => Build(NationFlag, DefaultNationPicture)));
        // The FX items' trails come with the flags: both are ornaments of the car, registered from here.
        TrailTemplates.Register();
    }

    /// A flag whose cloth wears the named picture; the cloth's material and grid are its own.
    public static Flag Build(string name, string picture)
    {
        var go = new GameObject(name);
        Flag flag = go.AddComponent<Flag>();
        flag.m_flagBarRenderer = CarEffects.AddMesh(CarTemplates.Child(go, "Bar", Vector3.Zero), FlagModel.Pole(), FlagModel.PoleMaterial());
        GameObject clothObject = CarTemplates.Child(go, "Cloth", Vector3.Zero);
        Mesh mesh = FlagModel.Cloth($"{name}.cloth");
        var material = new Material($"{name}.cloth")
        {
            mainTexture = FlagPictures.Get(picture),
            doubleSided = true,
            emission = new Color(0.12f, 0.12f, 0.12f),
        };
        flag.m_flagRenderer = CarEffects.AddMesh(clothObject, mesh, material);
        FlagCloth cloth = clothObject.AddComponent<FlagCloth>();
        cloth.m_renderer = flag.m_flagRenderer;
        cloth.m_mesh = mesh;
        cloth.m_picture = picture;
        return flag;
    }
}
