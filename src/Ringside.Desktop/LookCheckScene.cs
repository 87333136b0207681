using System.Numerics;
using Ringside.Art.Looks;
using Ringside.Art.Rig;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// A desktop-only scene ("LookCheck", reached with --scene) for judging the boxers up close:
/// six boxers in a row under a key, fill and rim light, one per hair item, skin tone and face,
/// standing easy with the guard down.
/// With RINGSIDE_POSE=STATE[@SECONDS] (a state of the boxers' animator, e.g. "L_Hook@0.24") every
/// boxer holds that moment of its clip, for looking at the joints in a bent pose.
/// </summary>
public static class LookCheckScene
{
    public const string Name = "LookCheck";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static readonly FaceExpression[] Faces =
    {
        FaceExpression.Neutral, FaceExpression.Wince, FaceExpression.KnockedOut, FaceExpression.Grin, FaceExpression.Exhausted, FaceExpression.Neutral,
    };

    private static void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.Transform.LocalPosition = new Vector3(0, 6.6f, -10.5f);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 32;
        camera.ClearColor = new Color(0.05f, 0.06f, 0.1f);
        cam.Transform.LookAt(new Vector3(0, 5.3f, 0));
        Light("Key", new Vector3(-4, 10, -8), new Vector3(0, 5, 0), new Color(1f, 0.95f, 0.88f), 1.3f);
        Light("Fill", new Vector3(6, 6, -6), new Vector3(0, 5, 0), new Color(0.7f, 0.8f, 1f), 0.5f);
        Light("Rim", new Vector3(0, 9, 8), new Vector3(0, 5, 0), new Color(1f, 0.85f, 0.6f), 0.9f);
        for (int i = 0; i < 6; i++)
        {
            var rig = BoxerRigBuilder.Build(null, "Boxer" + i, isPlayer: true);
            rig.Owner.Transform.LocalPosition = new Vector3((i - 2.5f) * 1.9f, 0, (i % 2) * 1.2f);
            rig.Owner.Transform.LocalEuler = new Vector3(0, 180 + (i - 2.5f) * 8, 0);
            rig.ApplyLook(new BoxerLook { SkinTone = i % 3, Hair = 1001 + i, Tattoo = 2002 + i % 3 });
            rig.Parts.SetFace(Faces[i], i / 2);
            Hold(rig, Environment.GetEnvironmentVariable(PoseVariable));
        }
    }

    public const string PoseVariable = "RINGSIDE_POSE";

    private static void Hold(BoxerRig rig, string? request)
    {
        // Without a pose asked for, they stand easy so the gloves leave the faces clear.
        if (string.IsNullOrWhiteSpace(request))
        {
            BoxerAnimator.StandAtEase(rig);
            return;
        }
        var parts = request.Split('@');
        if (!BoxerAnimator.Controller.States.TryGetValue(parts[0].Trim(), out var state) || state.MainClip is not { } clip) return;
        float at = parts.Length > 1 && float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var t) ? t : clip.Length / 2;
        rig.Animator.Controller = null;
        rig.ApplyPose(new[] { new ClipSample(clip, Math.Clamp(at, 0, clip.Length), 1) });
    }

    private static void Light(string name, Vector3 pos, Vector3 target, Color color, float intensity)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = pos;
        o.Transform.LookAt(target);
        var l = o.AddComponent<Light>();
        l.Kind = LightKind.Spot;
        l.Color = color;
        l.Intensity = intensity;
        l.Range = 40;
        l.SpotAngle = 60;
    }
}
