/*
 * Checks the date text: 9:07 on 5 March 2021 gives "05.03.2021 9:07", and the 42 seconds passed in
 * each case must leave no trace.
 */
namespace Quillmere.Tests.Core;

public class DateStampTests
{
    [Theory]
    [InlineData(2021, 3, 5, 9, 7, "05.03.2021 9:07")]
    [InlineData(2021, 3, 5, 14, 30, "05.03.2021 14:30")]
    [InlineData(2022, 1, 1, 0, 5, "01.01.2022 0:05")]
    [InlineData(2023, 12, 31, 23, 59, "31.12.2023 23:59")]
    public void Day_month_and_minute_are_padded_the_hour_is_not(int year, int month, int day, int hour, int minute, string expected)
    {
        Assert.Equal(expected, DateStamp.Format(new DateTime(year, month, day, hour, minute, 42)));
    }
}
