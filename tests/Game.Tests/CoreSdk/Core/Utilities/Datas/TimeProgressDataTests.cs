/*
 * Checks that 2 passed out of 8 leaves 6 and a share of 0.25, and that empty data gives NaN, from
 * zero divided by zero.
 */
using Tarvel.Core.Utilities.Datas;

namespace Game.Tests.CoreSdk.Core.Utilities.Datas;

public class TimeProgressDataTests
{
    [Fact]
    public void Time_progress_gives_the_time_left_and_the_share_done()
    {
        var data = new TimeProgressData(2f, 8f);
        Assert.Equal(6f, data.leftTime);
        Assert.Equal(0.25f, data.progress);
        Assert.True(float.IsNaN(new TimeProgressData().progress));
    }
}
