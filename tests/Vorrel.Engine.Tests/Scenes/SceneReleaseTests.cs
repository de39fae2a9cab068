using System.Numerics;
using Vorrel.Engine.Diagnostics;
using Vorrel.Engine.SceneManagement;
using Vorrel.Engine.UI;

namespace Vorrel.Engine.Tests.Scenes;

/// A scene that has been replaced is gone from memory: the UI's draw lists, the physics world's pooled contact
/// records and Aether's spare body slots and tree nodes keep nothing that leads back to it.
public class SceneReleaseTests
{
    [Fact]
    public void A_replaced_scene_with_ui_and_colliding_bodies_is_freed()
    {
        ObjectCensus.enabled = true;
        try
        {
            using var host = new HeadlessHost(new HostOptions
            {
                scenes =
                [
                    new SceneDefinition("Race", BuildRace),
                    new SceneDefinition("Menu", () => new GameObject("menu")),
                ],
            });
            host.Start();
            // Long enough for the ball to land; the contact's record goes back to the pool with the scene.
            host.StepSeconds(1.5f);
            Assert.Contains(ObjectCensus.Take(), kv => kv.Key == nameof(Rigidbody2D));

            for (int i = 0; i < 3; i++)
            {
                SceneManager.LoadScene(i % 2 == 0 ? "Menu" : "Race");
                host.StepSeconds(1.5f);
            }

            IReadOnlyDictionary<string, int> held = ObjectCensus.Take();
            Assert.Equal(1, held.GetValueOrDefault(nameof(GameObject)));
            Assert.Equal(["GameObject", "Transform"], held.Keys);
        }
        finally
        {
            ObjectCensus.enabled = false;
        }
    }

    static void BuildRace()
    {
        GameObject canvas = GameObject.Create<RectTransform>("canvas");
        canvas.AddComponent<Canvas>();
        GameObject label = GameObject.Create<RectTransform>("label");
        label.transform.SetParent(canvas.transform, false);
        label.AddComponent<Image>();

        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0f, 2f, 0f);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        ball.AddComponent<Bump>();
    }

    /// Listens to collisions, so the contact's records are filled in.
    sealed class Bump : Component
    {
        public int count;

        protected override void OnCollisionEnter2D(Collision2D collision) => count += collision.contactCount;
    }
}
