using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Registers the body model of every car of the catalogue under its catalogue name.
internal static class CarModels
{
    public static void Register()
    {
        Add("car.beetle", BeetleModel.Build, BeetleModel.flagAnchor);
        Add("car.jeep", JeepModel.Build, JeepModel.flagAnchor);
        Add("car.dunebuggy", DuneBuggyModel.Build, DuneBuggyModel.flagAnchor);
        Add("car.muscle", MuscleModel.Build, MuscleModel.flagAnchor);
        Add("car.monster", MonsterModel.Build, MonsterModel.flagAnchor);
        Add("car.rocket", RocketModel.Build, RocketModel.flagAnchor);
    }

    private static void Add(string name, Func<Mesh> build, Vector3 flagAnchor)
    {
        // One mesh per model, shared by its instances: whoever deforms a body takes its own copy first.
        Mesh? mesh = null;
        ContentRegistry.AddTemplate(new Template<CarBody>(name, () => Body(name, mesh ??= build(), flagAnchor)));
    }

    private static CarBody Body(string name, Mesh mesh, Vector3 flagAnchor)
    {
        var go = new GameObject(name);
        Material[] materials = CarMaterials.CarSet();
        MeshRenderer renderer = CarEffects.AddMesh(go, mesh, materials[0]);
        renderer.sharedMaterials = materials;
        CarBody body = go.AddComponent<CarBody>();
        body.m_renderer = renderer;
        body.flagTransform = CarTemplates.Child(go, "FlagAnchor", flagAnchor).transform;
        return body;
    }
}
