using System.Globalization;
using NPOI.HSSF.UserModel;
using NPOI.SS.UserModel;

namespace Tessaro.Testers;

/// <summary>Writes columns of text into a workbook in the older spreadsheet format (".xls").</summary>
public static class ExcelUtils
{
    /// <summary>Writes the columns into one sheet named after the file; at least one column is required.</summary>
    public static void SaveExcelFile(string filePath, IReadOnlyList<CellTab> cellTabs)
    {
        if (cellTabs.Count == 0)
            throw new ArgumentException("A sheet needs at least one column", nameof(cellTabs));
        var workbook = new HSSFWorkbook();
        var sheet = workbook.CreateSheet(Path.GetFileNameWithoutExtension(filePath));
        PrepareRows(sheet, cellTabs);
        for (var column = 0; column < cellTabs.Count; column++)
        {
            var tab = cellTabs[column];
            Put(sheet, 0, column, tab.header);
            for (var i = 0; i < tab.valueList.Count; i++)
                Put(sheet, i + 1, column, tab.valueList[i]);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        using (var file = new FileStream(filePath, FileMode.Create, FileAccess.Write))
            workbook.Write(file);
        workbook.Close();
        QvLogger.Log("Đã xuất file excel");
    }

    // Rows as long as the first column, each with an empty cell in every column; longer columns add their own.
    private static void PrepareRows(ISheet sheet, IReadOnlyList<CellTab> cellTabs)
    {
        for (var row = 0; row < cellTabs[0].valueList.Count; row++)
        {
            var cells = sheet.CreateRow(row);
            for (var column = 0; column < cellTabs.Count; column++)
                cells.CreateCell(column).SetCellValue("");
        }
    }

    private static void Put(ISheet sheet, int row, int column, string value)
    {
        var cells = sheet.GetRow(row) ?? sheet.CreateRow(row);
        var cell = cells.GetCell(column) ?? cells.CreateCell(column);
        cell.SetCellValue(value);
        QvLogger.Log(
            "Đặt giá trị " + value + " tại " + string.Format(CultureInfo.InvariantCulture, "({0}:{1})", row, column)
        );
    }
}
