using System.Collections;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.Shell;

/// <summary>Buff skills run on the scene-surviving runner, so a buff can outlive the fight that started it.</summary>
public sealed partial class IEnumeratorController
{
    /// <summary>The process's runner; made on first use when the loading scene did not make one.</summary>
    public static IEnumeratorController Runner
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            var go = new SceneObject("IEnumeratorController") { KeepAcrossScenes = true };
            return go.AddComponent<IEnumeratorController>();
        }
    }

    public void UseBuffSkill(SkillClass skill)
    {
        StartRoutine(IeUseBuffSkill(skill));
        FightSceneScriptManager._instance?.skillStateBox?.StartSkill(skill.id);
    }

    public IEnumerator IeUseBuffSkill(SkillClass skill)
    {
        var role = PlayerInfo.playerinfo;
        var bonus = role != null ? TransientStrength.Add(role, skill.addstrength) : null;
        var state = FightSceneScriptManager._instance?.playerstate;
        state?.RaiseStaminaCap(skill.addstamina);
        yield return new WaitForSeconds(skill.duration);
        // The fight may be over: then its scene already took the strength back, and there is no stamina to lower.
        TransientStrength.Remove(bonus);
        if (state != null && !state.IsDestroyed) state.LowerStaminaCap(skill.addstamina);
    }
}
