/*
 * Builds the 3D side of a fight in steps that depend on each other. Build makes the arena, an
 * inactive root, both boxers and the camera, and returns them in a FightStage. AddFighters takes
 * that stage, adds the fight components and links them through the registry, with small helpers
 * for faces, hit effects, replay and cover spheres. PlaceCamera only needs the rigs standing in
 * position. Nothing here switches the root or the boxers back on, so that is left to the caller
 * once the links are set.
 */
using Ringside.Shell;
using System.Numerics;
using Ringside.Art.Arena;
using Ringside.Art.Rig;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Rewards;

namespace Ringside.Scenes.Fight;

/// <summary>
/// The 3D half of a fight scene: the arena, the two boxers facing each other on the ring's
/// local z axis with their fight components, the fist sensors and the camera behind and above
/// the player's head.
/// </summary>
public static class FightStageBuilder
{
    /// <summary>The camera's place relative to the player's head: behind and above it.</summary>
    public static readonly Vector3 CameraFromHead = new(2.8f, 4.0f, -7.4f);
    /// <summary>How far below the opponent's head the camera aims, so the frame holds both boxers.</summary>
    public const float AimBelowHead = 1.4f;

    public static FightStage Build(int venue)
    {
        var arena = ArenaBuilder.Build(venue);
        // Everything with behaviour starts inactive and wakes once its links are in place.
        var root = new SceneObject("Fight");
        root.SetActive(false);
        var registry = new SceneObject("FightSceneScriptManager", root).AddComponent<FightSceneScriptManager>();

        var player = BoxerRigBuilder.Build(arena.RingCenter, "Player", isPlayer: true);
        player.Owner.Transform.LocalPosition = Arena.PlayerStart;
        var enemy = BoxerRigBuilder.Build(arena.RingCenter, "Enemy", isPlayer: false);
        enemy.Owner.Transform.LocalPosition = Arena.EnemyStart;
        // The half turn makes the opponent face the player along the ring's z axis.
        enemy.Owner.Transform.LocalEuler = new Vector3(0, -180, 0);
        // The boxers are built under the arena's ring centre, not under root, so the inactive root
        // does not hold them back and each has to be switched off itself.
        player.Owner.SetActive(false);
        enemy.Owner.SetActive(false);

        AddHighQualityCornerLights(arena);

        var camera = new SceneObject("Main Camera", root);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 48f;
        cam.ClearColor = arena.Background;
        camera.AddComponent<CameraController>();
        return new FightStage { Arena = arena, Root = root, Player = player, Enemy = enemy, Camera = camera, Registry = registry };
    }

    /// <summary>Puts the camera behind the player's head, looking past it at the opponent.</summary>
    public static void PlaceCamera(FightStage stage)
    {
        // CameraFromHead is added in world axes and is not turned with the player. The position
        // has to be set before LookAt, since the view direction is worked out from it.
        var head = stage.Player.HeadCentre;
        var t = stage.Camera.Transform;
        t.Position = head + CameraFromHead;
        t.LookAt(stage.Enemy.HeadCentre - new Vector3(0, AimBelowHead, 0));
    }

    /// <summary>Adds the fight components to the boxers: they receive the animation events of their rig's animator.</summary>
    public static void AddFighters(FightStage stage)
    {
        // Call this once per stage, since each call adds another set of components. The states and
        // animation components go into the registry first because the later steps, such as
        // AddFaces, read them from there.
        var reg = stage.Registry;
        var p = stage.Player.Owner;
        reg.playerstate = p.AddComponent<PlayerState>();
        reg.playeranim = p.AddComponent<PlayerAnim>();
        reg.playeranimevent = p.AddComponent<PlayerAnimEvent>();
        reg.playermove = p.AddComponent<PlayerMove>();
        var e = stage.Enemy.Owner;
        reg.enemystate = e.AddComponent<EnemyState>();
        reg.enemyanim = e.AddComponent<EnemyAnim>();
        reg.enemyai = e.AddComponent<EnemyAI>();
        reg.playeranim.anim = stage.Player.Animator;
        reg.enemyanim.anim = stage.Enemy.Animator;
        reg.enemyai.anim = stage.Enemy.Animator;
        // The two sides differ here: the player's glove glows belong to PlayerAnimEvent, the
        // opponent's to EnemyAnim.
        reg.playeranimevent.leftfire = Fire(stage.Player.LeftGlove);
        reg.playeranimevent.rightfire = Fire(stage.Player.RightGlove);
        reg.enemyanim.leftfire = Fire(stage.Enemy.LeftGlove);
        reg.enemyanim.rightfire = Fire(stage.Enemy.RightGlove);
        Sensor(stage.Player.LeftFist, TriggerType.Player);
        Sensor(stage.Player.RightFist, TriggerType.Player);
        Sensor(stage.Enemy.LeftFist, TriggerType.Enemy);
        Sensor(stage.Enemy.RightFist, TriggerType.Enemy);

        var referee = new SceneObject("FightSceneController", stage.Root);
        reg.gamecontroller = referee.AddComponent<FightSceneController>();
        referee.AddComponent<FightSceneRole>();
        referee.AddComponent<FightControls>();
        // Build has already put the CameraController on the camera object, so it is looked up here
        // and not added again.
        reg.cameracontroller = stage.Camera.GetComponent<CameraController>();
        reg.cameracontroller!.leftHead = stage.Player.Head.Transform;
        reg.cameracontroller.rightHead = stage.Enemy.Head.Transform;
        // The drawn head's centre lies HeadLift above the head joint; BodyCover uses the same
        // offset and radius for its head sphere.
        reg.cameracontroller.rightheadcentre = new Vector3(0, RigSkeleton.HeadLift, 0);
        reg.cameracontroller.rightheadradius = RigSkeleton.DrawnHeadRadius;
        reg.cameracontroller.playercover = BodyCover(stage.Player);
        var model = new List<MeshRenderer>();
        // Inactive objects must be included because Build switched the player off. The search also
        // finds the glove glows made by Fire above; their alpha of 0.55 is below 0.999, so the
        // filter drops them.
        stage.Player.Owner.GetComponentsInChildren(model, includeInactive: true);
        // Glows and effects keep their own translucency.
        model.RemoveAll(r => r.Color.A < 0.999f);
        reg.cameracontroller.playermodel = model.ToArray();
        var spectators = new SpectatorController[stage.Arena.Crowd.Count];
        // Spectators keep the order of the arena's crowd, and the index cycles through 0 to 3, so
        // spectator 5 gets index 1.
        for (int i = 0; i < spectators.Length; i++)
            spectators[i] = stage.Arena.Crowd[i].Owner.AddComponent(new SpectatorController { animatorindex = i % 4 });
        // Converted to world space once, here; moving the arena afterwards would leave this point
        // and the rope sides below out of date.
        reg.cameracontroller.ringcentre = stage.Arena.RingCenter.Transform.TransformPoint(new Vector3(0, 0, Arena.RingMidZ));
        // The ring limit is 1.5 units inside the ropes on each side, while ropehalf below keeps
        // the full half width.
        reg.cameracontroller.ringhalf = Arena.RingHalf - 1.5f;
        reg.cameracontroller.ropes = stage.Arena.Ropes;
        // The rope sides are directions, so TransformNormal applies the arena's rotation without
        // its translation.
        reg.cameracontroller.ropesides = Array.ConvertAll(ArenaMeshes.RopeSides, n => Vector3.TransformNormal(n, stage.Arena.Root.Transform.WorldMatrix));
        reg.cameracontroller.ropehalf = Arena.RingHalf;
        reg.cameracontroller.ropethickness = ArenaMeshes.RopeThickness;
        reg.cameracontroller.playerbody = WholeBody(stage.Player);
        reg.cameracontroller.enemybody = WholeBody(stage.Enemy);
        AddFaces(stage);
        AddHitFeedback(stage, spectators);
        AddReplay(stage, reg.cameracontroller);
        // Reads both states from the registry, so it has to come after they are assigned.
        referee.AddComponent(new FightDevKnockdown { player = reg.playerstate, enemy = reg.enemystate });
        var looks = stage.Root.AddComponent<UpdateRoleTexture>();
        looks.playermodel = stage.Player;
        looks.enemymodel = stage.Enemy;
        reg.updateroletexture = looks;
    }

    private static void AddFaces(FightStage stage)
    {
        // Each face gets its own rig's parts, state and animation plus the other boxer's state, so
        // all four registry entries must be filled before this runs.
        var reg = stage.Registry;
        var mine = stage.Player.Owner.AddComponent<FighterFace>();
        (mine.parts, mine.state, mine.other, mine.anim) = (stage.Player.Parts, reg.playerstate, reg.enemystate, reg.playeranim);
        var theirs = stage.Enemy.Owner.AddComponent<FighterFace>();
        (theirs.parts, theirs.state, theirs.other, theirs.anim) = (stage.Enemy.Parts, reg.enemystate, reg.playerstate, reg.enemyanim);
    }

    /// <summary>Impact glows and sweat drops: a few shared spheres, pooled, so a flurry costs nothing extra.</summary>
    private static void AddHitFeedback(FightStage stage, SpectatorController[] crowd)
    {
        var o = new SceneObject("HitFeedback", stage.Root);
        var feedback = o.AddComponent<HitFeedback>();
        feedback.crowd = crowd;
        // Both glove arrays hold left first, then right.
        feedback.playergloves = new[] { stage.Player.LeftGlove.Transform, stage.Player.RightGlove.Transform };
        feedback.enemygloves = new[] { stage.Enemy.LeftGlove.Transform, stage.Enemy.RightGlove.Transform };
        feedback.playerhead = stage.Player.Head.Transform;
        feedback.enemyhead = stage.Enemy.Head.Transform;
        var flash = o.AddComponent<HitFlash>();
        // The pools have a fixed size, four glows and eight drops, and all their spheres are
        // created here. They hang under HitFeedback, not under a boxer, so they never enter the
        // player's model list.
        flash.glows = new MeshRenderer[4];
        for (int i = 0; i < flash.glows.Length; i++) flash.glows[i] = EffectSphere(o, "Glow" + i, new Color(1f, 0.9f, 0.7f, 0.8f));
        flash.drops = new MeshRenderer[8];
        for (int i = 0; i < flash.drops.Length; i++)
        {
            flash.drops[i] = EffectSphere(o, "Sweat" + i, new Color(0.85f, 0.93f, 1f, 0.8f));
            flash.drops[i].Transform.LocalScale = new Vector3(0.08f);
        }
        feedback.flash = flash;
    }

    /// <summary>The knock-out replay records both boxers and watches from the ring side, inside the ropes.</summary>
    private static void AddReplay(FightStage stage, CameraController camera)
    {
        var replay = new SceneObject("KnockoutReplay", stage.Root).AddComponent<KnockoutReplay>();
        var tracked = new List<Transform>();
        foreach (var rig in new[] { stage.Player, stage.Enemy })
        {
            // The list holds each boxer's own transform followed by its joints in enum order,
            // player first. Joint j is therefore at index 1 + j for the player and
            // RigSkeleton.Count + 2 + j for the opponent. The animators below use the same
            // player-first order.
            tracked.Add(rig.Owner.Transform);
            for (int j = 0; j < RigSkeleton.Count; j++) tracked.Add(rig.Joint((RigJoint)j).Transform);
        }
        replay.tracked = tracked.ToArray();
        replay.animators = new[] { stage.Player.Animator, stage.Enemy.Animator };
        replay.cameracontroller = camera;
    }

    private static MeshRenderer EffectSphere(SceneObject parent, string name, Color colour)
    {
        var r = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.Color = colour;
        // Unlit with full emission, so the sphere's colour does not depend on the venue's lights.
        r.Emission = 1f;
        r.Unlit = true;
        return r;
    }

    /// <summary>The player's head, torso and arms as spheres, for the camera's view of the opponent.</summary>
    private static CoverSphere[] BodyCover(BoxerRig rig)
    {
        // Each sphere is tied to a joint's transform with an offset, so the cover can follow the
        // pose. Four spheres here and five per arm make 14.
        var list = new List<CoverSphere>
        {
            new(rig.Head.Transform, new Vector3(0, RigSkeleton.HeadLift, 0), RigSkeleton.DrawnHeadRadius),
            new(rig.Neck.Transform, new Vector3(0, 0.15f, 0), 0.3f),
            new(rig.Chest.Transform, new Vector3(0, 0.35f, 0), 0.78f),
            new(rig.Spine.Transform, new Vector3(0, 0.4f, 0), 0.62f),
        };
        foreach (var side in new[] { RigJoint.LeftShoulder, RigJoint.RightShoulder })
        {
            var shoulder = rig.Joint(side).Transform;
            // Adding 1 and 2 to the shoulder relies on RigJoint listing the joints of an arm one
            // after another; reordering that enum would attach spheres to the wrong joints.
            var elbow = rig.Joint(side + 1).Transform;
            list.Add(new CoverSphere(shoulder, Vector3.Zero, 0.4f));
            // A limb runs along its joint's negative y, so half its length down is the middle of
            // the upper arm.
            list.Add(new CoverSphere(shoulder, new Vector3(0, -RigSkeleton.UpperArm * 0.5f, 0), 0.33f));
            list.Add(new CoverSphere(elbow, Vector3.Zero, 0.26f));
            list.Add(new CoverSphere(elbow, new Vector3(0, -RigSkeleton.Forearm * 0.5f, 0), 0.24f));
            list.Add(new CoverSphere(rig.Joint(side + 2).Transform, new Vector3(0, -0.08f, 0), RigSkeleton.GloveRadius + 0.02f));
        }
        return list.ToArray();
    }

    /// <summary>The upper body's spheres with the hips and legs: what of a fallen boxer must stay in view.</summary>
    private static CoverSphere[] WholeBody(BoxerRig rig)
    {
        // Starts from BodyCover's 14 spheres, then adds the pelvis and four per leg, 23 in all. A
        // change to BodyCover therefore changes this set too.
        var list = new List<CoverSphere>(BodyCover(rig)) { new(rig.Pelvis.Transform, Vector3.Zero, 0.6f) };
        foreach (var hip in new[] { RigJoint.LeftHip, RigJoint.RightHip })
        {
            // The leg joints are reached by adding to the hip, so they too must stay consecutive
            // in RigJoint.
            list.Add(new CoverSphere(rig.Joint(hip).Transform, new Vector3(0, -RigSkeleton.Thigh * 0.5f, 0), 0.4f));
            list.Add(new CoverSphere(rig.Joint(hip + 1).Transform, Vector3.Zero, 0.32f));
            list.Add(new CoverSphere(rig.Joint(hip + 1).Transform, new Vector3(0, -RigSkeleton.Shin * 0.5f, 0), 0.3f));
            list.Add(new CoverSphere(rig.Joint(hip + 2).Transform, Vector3.Zero, 0.35f));
        }
        return list.ToArray();
    }

    /// <summary>A hot glow around a glove, lit while a critical punch is on its way.</summary>
    private static FireController Fire(SceneObject glove)
    {
        // As a child of the glove the glow moves with it. It starts switched off, and the
        // FireController sits on the glove itself, so hiding the glow does not disable its
        // controller.
        var glow = new SceneObject("CriticalGlow", glove);
        glow.Transform.LocalPosition = new Vector3(0, -0.08f, 0);
        glow.Transform.LocalScale = new Vector3(1.15f);
        var r = glow.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.Color = new Color(1f, 0.55f, 0.12f, 0.55f);
        r.Emission = 1f;
        r.Unlit = true;
        glow.SetActive(false);
        var fire = glove.AddComponent<FireController>();
        fire.fireparticle = glow;
        return fire;
    }

    private static void Sensor(TriggerVolume fist, TriggerType type)
    {
        // The sensor goes on the object that already carries the fist's trigger volume, and the
        // type records whose fist it is.
        var sensor = fist.Owner.AddComponent<HitTrigger>();
        sensor.triggertype = type;
    }

    /// <summary>Red and blue corner washes that only the High level can afford.</summary>
    private static void AddHighQualityCornerLights(Arena arena)
    {
        // The lights start off and are handed to the QualityController's high-level list. The
        // controller's object is inactive while that list is filled, so the component wakes with
        // the lights already in it.
        var extras = new SceneObject("HighQualityLights", arena.Root);
        extras.SetActive(false);
        AddCornerLight(extras, new Vector3(-7f, 11f, -9f), new Color(1f, 0.25f, 0.2f));
        AddCornerLight(extras, new Vector3(7f, 11f, 4f), new Color(0.3f, 0.45f, 1f));
        var controller = new SceneObject("QualityController", arena.Root);
        controller.SetActive(false);
        controller.AddComponent<QualityController>().OnHighActive.Add(extras);
        controller.SetActive(true);
    }

    private static void AddCornerLight(SceneObject parent, Vector3 position, Color color)
    {
        var o = new SceneObject("CornerWash", parent);
        o.Transform.LocalPosition = position;
        // Aims at the middle of the ring; the position must be set first, because the direction is
        // taken from it.
        o.Transform.LookAt(new Vector3(0, 0, Arena.RingMidZ));
        var light = o.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Color = color;
        light.Intensity = 0.8f;
        light.Range = 30f;
        light.SpotAngle = 35f;
    }
}
