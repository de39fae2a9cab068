using System.Text.Json.Serialization;

namespace Vorrel;

/// The game's tuning numbers and switches, read from content/config.json.
public sealed class GameConfig
{
    public ApplicationConfig application = new();
    public AdsSettings ads = new();
    public GameSettings game = new();
    public RandomGeneratorSettings randomGenerator = new();

    [JsonIgnore]
    public bool isInitialized { get; private set; }

    /// Declared for listeners; nothing raises it.
#pragma warning disable CS0067
    public static event Action? onInitialized;
#pragma warning restore CS0067

    public void Inititialize()
    {
        isInitialized = true;
    }
}
