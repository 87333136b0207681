namespace Ringside.Engine;

/// <summary>If/IfNot test a trigger or bool; Greater/Less/Equals/NotEqual compare a number.</summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
