public static partial class TweenExt
{
    /// <summary>Moves the tween onto the manual clock, creating the clock on first use.</summary>
    public static TweenDescr UseStopMotion(this TweenDescr descr)
    {
        TweenManualTime.LazyInit();
        return descr.setUseManualTime(true);
    }
}
