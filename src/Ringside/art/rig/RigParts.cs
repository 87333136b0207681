using Ringside.Art.Looks;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>The renderers a look changes, gathered by the builder (hair models: 0 short crop, 1 crested).</summary>
public sealed class RigParts
{
    /// <summary>Plain skin: the neck and the round joint caps.</summary>
    public readonly List<MeshRenderer> Skin = new();
    /// <summary>Sculpted skin parts, each painted from its own muscles.</summary>
    public readonly List<(MeshRenderer Renderer, BodyForms.Part Part)> Muscles = new();
    public MeshRenderer Torso = null!;
    public MeshRenderer Face = null!;
    public readonly MeshRenderer[] Hair = new MeshRenderer[2];
    public readonly List<MeshRenderer> Gloves = new();
    public MeshRenderer Shorts = null!;
    public readonly List<MeshRenderer> Shoes = new();
    /// <summary>What the face shows and how marked it is (0..2); set by the fight.</summary>
    public FaceExpression Expression { get; private set; }
    public int Marks { get; private set; }
    private int _tone;

    public void SetFace(FaceExpression expression, int marks)
    {
        Expression = expression;
        Marks = marks;
        Face.Texture = LookTextures.Face(_tone, expression, marks);
    }

    /// <summary>How wet the skin shines, 0 dry to 1 drenched; set by the fight as it wears on.</summary>
    public float Sweat { get; private set; }

    public void SetSweat(float wet)
    {
        Sweat = Math.Clamp(wet, 0f, 1f);
        foreach (var r in Skin) r.Shine = Sweat;
        foreach (var (r, _) in Muscles) r.Shine = Sweat;
        Torso.Shine = Sweat;
        Face.Shine = Sweat;
    }

    /// <summary>Puts the finer sculpted meshes on, for a boxer shown up close rather than in the ring.</summary>
    public void UseCloseUpMeshes()
    {
        foreach (var (r, part) in Muscles) r.MeshId = RigMeshes.BodyPart(part, true);
        Torso.MeshId = RigMeshes.BodyPart(BodyForms.Part.Chest, true);
    }

    public void Apply(BoxerLook look)
    {
        _tone = look.SkinTone;
        string skin = LookTextures.Skin(look.SkinTone);
        foreach (var r in Skin) r.Texture = skin;
        foreach (var (r, part) in Muscles) r.Texture = LookTextures.Muscle(part, look.SkinTone);
        Torso.Texture = LookTextures.Torso(look.SkinTone, look.Tattoo);
        Face.Texture = LookTextures.Face(look.SkinTone, Expression, Marks);
        int model = BoxerLook.HairModelOf(look.Hair);
        for (int i = 0; i < Hair.Length; i++)
        {
            Hair[i].Owner.SetActive(i == model);
            Hair[i].Texture = LookTextures.Hair(look.Hair, look.SkinTone);
            // Each hair model carries the shaped mesh of the worn style.
            if (i == model) Hair[i].MeshId = RigMeshes.HairFor(look.Hair);
        }
        string glove = LookTextures.Glove(look.Glove);
        foreach (var r in Gloves) r.Texture = glove;
        Shorts.Texture = LookTextures.Shorts(look.Shorts);
        string shoe = LookTextures.Shoe(look.Shoe);
        foreach (var r in Shoes) r.Texture = shoe;
    }
}
