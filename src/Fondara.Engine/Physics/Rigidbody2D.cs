namespace Fondara.Engine;

/// <summary>
/// A body that carries its object along by a velocity and spins it by an angular velocity, slowed by drag,
/// once per physics step after FixedUpdate. There is no gravity and no collision response: the game only
/// spins and slides bodies. Drag follows v ← v / (1 + step × drag) each step.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity;

    public float drag;
    public float angularDrag = 0.05f;

    /// <summary>A kinematic body moves by its velocities without drag.</summary>
    public bool isKinematic;

    /// <summary>The object's world z rotation in degrees.</summary>
    public float rotation
    {
        get => transform.eulerZ;
        set => transform.eulerZ = value;
    }

    public Vector2 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    protected internal override void OnEnable() => Physics2D.Register(this);

    protected internal override void OnDisable() => Physics2D.Unregister(this);

    internal void Integrate(float step)
    {
        if (!isKinematic)
        {
            velocity /= 1f + step * drag;
            angularVelocity /= 1f + step * angularDrag;
        }
        if (velocity != Vector2.Zero) transform.position += velocity * step;
        if (angularVelocity != 0f) transform.eulerZ += angularVelocity * step;
    }
}
