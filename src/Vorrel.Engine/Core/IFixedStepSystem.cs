namespace Vorrel.Engine;

/// An engine system stepped every fixed step, after FixedUpdate (the physics world).
public interface IFixedStepSystem
{
    void FixedStep(float deltaTime);
}
