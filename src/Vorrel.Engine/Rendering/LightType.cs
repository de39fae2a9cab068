/*
 * Numbers light kinds from 1, so a zeroed value matches none.
 */
namespace Vorrel.Engine;

public enum LightType
{
    Directional = 1,
}
