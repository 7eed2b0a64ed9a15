using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>
/// Launches its object along its forward axis on its first frame and reacts to the first collision:
/// an effect at each contact, parts stopped or hidden, the physics parts removed, and optionally
/// sticking to what was hit. Disabling resets it so the next enable launches it again.
/// </summary>
public sealed class PhysicsMotion : Behaviour
{
    // The rigid body refuses a mass of 0 or less; a template with one still launches, very light.
    private const float LightestMass = 0.001f;

    /// <summary>Add a sphere collider when enabled.</summary>
    public bool UseCollisionDetect = true;

    /// <summary>Mass of the rigid body.</summary>
    public float Mass = 1f;

    /// <summary>Launch strength along the forward axis.</summary>
    public float Speed = 10f;

    /// <summary>Half-width of the random spread added to <see cref="Speed"/>.</summary>
    public float RandomSpeedOffset;

    /// <summary>Linear drag of the rigid body.</summary>
    public float AirDrag = 0.1f;

    /// <summary>The rigid body falls under gravity.</summary>
    public bool UseGravity = true;

    /// <summary>How the launch is applied.</summary>
    public ForceMode ForceMode = ForceMode.Impulse;

    /// <summary>Radius of the added sphere collider.</summary>
    public float ColliderRadius = 0.05f;

    /// <summary>The rigid body may not rotate about any axis.</summary>
    public bool FreezeRotation;

    /// <summary>After the first collision, stick to the hit object.</summary>
    public bool UseTargetPositionAfterCollision;

    /// <summary>Spawned at each contact point of the collision.</summary>
    public Template? EffectOnCollision;

    /// <summary>When false, a collision effect moves under the hit object's parent.</summary>
    public bool CollisionEffectInWorldSpace = true;

    /// <summary>A collision effect faces along the contact normal; otherwise it takes this object's rotation.</summary>
    public bool LookAtNormal = true;

    /// <summary>Seconds until a collision effect is destroyed.</summary>
    public float CollisionEffectDestroyAfter = 5f;

    /// <summary>Stopped (particles) or hidden after the collision, restarted when enabled.</summary>
    public GameObject[] DeactivateObjectsAfterCollision = [];

    /// <summary>Stored with the templates; no behaviour reads it.</summary>
    public float HUE = -1f;

    /// <summary>Raised once per contact point of the collision.</summary>
    public event EventHandler<AE_CollisionInfo>? CollisionEnter;

    /// <summary>The rigid body added at launch.</summary>
    public Rigidbody? rigid;

    /// <summary>The collider added when enabled.</summary>
    public SphereCollider? collid;

    /// <summary>Stored with the templates; no behaviour reads it.</summary>
    public ContactPoint lastContactPoint;

    /// <summary>Stored with the templates; no behaviour reads it.</summary>
    public Collider? lastCollider;

    /// <summary>Stored with the templates; no behaviour reads it.</summary>
    public Vector3 offsetColliderPoint;

    /// <summary>The first collision has happened.</summary>
    public bool isCollided;

    /// <summary>Empty object under the hit object that this one follows after sticking.</summary>
    public GameObject? targetAnchor;

    /// <summary>The launch has been applied.</summary>
    public bool isInitializedForce;

    /// <summary>The random spread drawn when enabled.</summary>
    public float currentSpeedOffset;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        foreach (var part in DeactivateObjectsAfterCollision)
        {
            if (!part.Exists())
                continue;
            if (part.GetComponent<ParticleSystem>() is not null)
                part.SetActive(false);
            part.SetActive(true);
        }
        currentSpeedOffset = Engine.Random.Range(-RandomSpeedOffset * 10000f, RandomSpeedOffset * 10000f) / 10000f;
        if (UseCollisionDetect)
        {
            collid = GameObject.AddComponent<SphereCollider>();
            collid.Radius = ColliderRadius;
        }
        isInitializedForce = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isInitializedForce)
            Launch();
        if (UseTargetPositionAfterCollision && isCollided && targetAnchor.Exists())
        {
            Transform.Position = targetAnchor!.Transform.Position;
            Transform.Rotation = targetAnchor.Transform.Rotation;
        }
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision) => Collide(collision.Contacts);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        isCollided = false;
        RemovePhysics();
        // Nothing follows the anchor once reset; left behind it would pile up under whatever was hit.
        Engine.Destroy(targetAnchor);
    }

    /// <summary>Reacts to a collision given by its contact points, in order.</summary>
    internal void Collide(IReadOnlyList<ContactPoint> contacts)
    {
        if (isCollided && !UseCollisionDetect)
            return;
        foreach (var contact in contacts)
        {
            if (!isCollided)
            {
                isCollided = true;
                if (UseTargetPositionAfterCollision)
                    Anchor(contact);
            }
            CollisionEnter?.Invoke(this, new AE_CollisionInfo(contact));
            if (EffectOnCollision is not null)
                SpawnEffect(EffectOnCollision, contact);
        }
        foreach (var part in DeactivateObjectsAfterCollision)
        {
            if (!part.Exists())
                continue;
            if (part.GetComponent<ParticleSystem>() is { } particles)
                particles.Stop();
            else
                part.SetActive(false);
        }
        RemovePhysics();
    }

    private void Launch()
    {
        isInitializedForce = true;
        rigid = GameObject.AddComponent<Rigidbody>();
        rigid.Mass = MathF.Max(Mass, LightestMass);
        rigid.Drag = AirDrag;
        rigid.UseGravity = UseGravity;
        rigid.FreezeRotation = FreezeRotation;
        rigid.ContinuousCollision = true;
        rigid.AddForce(Transform.Forward * (Speed + currentSpeedOffset), ForceMode);
    }

    private void Anchor(ContactPoint contact)
    {
        Engine.Destroy(targetAnchor);
        var anchor = new GameObject("_Anchor");
        anchor.Transform.SetParent(contact.OtherCollider.Transform, keepWorld: false);
        anchor.Transform.Position = contact.Point;
        anchor.Transform.Rotation = Transform.Rotation;
        targetAnchor = anchor;
    }

    private void SpawnEffect(Template template, ContactPoint contact)
    {
        var rotation = LookAtNormal ? RotationMath.LookRotation(contact.Normal, Vector3.UnitY) : Transform.Rotation;
        var effect = Engine.Instantiate(template, contact.Point, rotation);
        if (!CollisionEffectInWorldSpace)
            effect.Transform.SetParent(contact.OtherCollider.Transform.Parent, keepWorld: true);
        Engine.Destroy(effect, CollisionEffectDestroyAfter);
    }

    private void RemovePhysics()
    {
        Engine.Destroy(rigid);
        Engine.Destroy(collid);
    }
}
