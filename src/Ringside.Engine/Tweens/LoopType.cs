/*
 * Restart repeats each pass forwards; Yoyo runs every second pass backwards.
 */
namespace Ringside.Engine;

public enum LoopType { Restart, Yoyo }
