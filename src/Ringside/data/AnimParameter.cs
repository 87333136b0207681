namespace Ringside.Data;

/// <summary>Names of the boxers' animator parameters; the spellings are part of the animation contract.</summary>
public enum AnimParameter
{
    Idle = 0,
    L_Jab = 1,
    L_Hook = 2,
    L_Uppercut = 3,
    R_Jab = 4,
    R_Hook = 5,
    R_Uppercut = 6,
    Defence = 7,
    Knocked_Back = 8,
    Knocked_Left = 9,
    Knocked_Rgitht = 10,
    Knocked_Def_L = 11,
    Knocked_Def_R = 12,
    LSway = 13,
    RSway = 14,
    KD_Back = 15,
    KD_Left = 16,
    KD_Right = 17,
    ToIdle = 18,
    Dizzy = 19,
    KnockedToDizzy = 20,
    Knocked_Left_Self = 21,
    Knocked_Rgitht_Self = 22,
    Knocked_Back_Self = 23,
    Skill1 = 24,
    Skill2 = 25,
    Skill3 = 26,
    Skill4 = 27,
}
