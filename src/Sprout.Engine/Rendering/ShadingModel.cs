/*
 * Offers three shading choices; Lit, being zero, is the default value.
 */
namespace Sprout.Engine.Rendering;

public enum ShadingModel { Lit, Unlit, Transparent }
