/// <summary>The kinds of feedback that would pile up if several played at once, each arbitrated on its own lane.</summary>
public enum FeedbackCategory { CameraShake, TimeScale, Rumble }
