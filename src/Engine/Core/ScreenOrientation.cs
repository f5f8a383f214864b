/*
 * ScreenInfo starts at Portrait and treats only the two Landscape values as landscape.
 */
namespace Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }
