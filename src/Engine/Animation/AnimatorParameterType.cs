/*
 * Lists the parameter kinds; compiled conditions carry a flag for Trigger.
 */
namespace Shellbrook.Engine;

public enum AnimatorParameterType { Bool, Float, Int, Trigger }
