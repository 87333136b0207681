namespace Ringside.Art.Looks;

/// <summary>What a boxer's face shows; the fight picks it from what just happened.</summary>
public enum FaceExpression
{
    Neutral,
    /// <summary>Eyes squeezed and teeth clenched: a punch just landed on this boxer.</summary>
    Wince,
    /// <summary>Eyes shut and mouth hanging open: down on the canvas.</summary>
    KnockedOut,
    /// <summary>A wide grin: the bout is won.</summary>
    Grin,
    /// <summary>Heavy lids and an open mouth gasping for air: out of stamina.</summary>
    Exhausted,
}
