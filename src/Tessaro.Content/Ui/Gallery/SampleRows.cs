using System.Globalization;
using Tessaro.Content.Kit;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Gallery;

/// <summary>A row of the kit's sample list: a place, a name and a score.</summary>
public sealed class SampleRowData : QvItemDataBase
{
    public string name = "";
    public int score;
}

/// <summary>Shows a sample row on a kit list row.</summary>
public sealed class SampleRowCell : QvItemBase
{
    public ListRow? row;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (row is null || record is not SampleRowData data)
            return;
        row.Title.Text = string.Create(CultureInfo.InvariantCulture, $"{data.itemIndex + 1}. {data.name}");
        row.Detail.Text = string.Create(CultureInfo.InvariantCulture, $"{data.score:#,0} stars");
        row.Icon.Sprite = data.itemIndex < 3 ? "icons/trophy" : "icons/star";
    }

    static readonly string[] Names =
    [
        "Mara",
        "Jonas",
        "Ilse",
        "Teodor",
        "Pia",
        "Nikolai",
        "Greta",
        "Amadou",
        "Lena",
        "Oskar",
    ];

    /// <summary>A hundred made-up players, best first.</summary>
    public static SampleRowData[] Hundred() =>
        [
            .. Enumerable
                .Range(0, 100)
                .Select(i => new SampleRowData
                {
                    name = Names[i % Names.Length] + " " + (char)('A' + i / 10),
                    score = 9800 - i * 73,
                }),
        ];
}
