using System.Xml.Linq;

namespace Tessaro.Levels;

public abstract partial class ILevelExtension
{
    /// <summary>An extension record: its template, level-wide parameters and per-cell entries.</summary>
    public sealed class LevelExtensionInfo : IEnumerable<SlotExtension>
    {
        public ILevelExtension? template;
        public List<LevelParameter> levelParameters = [];
        public List<SlotExtension> slotParameters = [];

        /// <summary>The catalogue name of the template, kept so that the record writes back as it was read.</summary>
        public string typeName = "";

        Dictionary<int2, SlotExtension>? index;

        public LevelExtensionInfo(ILevelExtension? template) => this.template = template;

        /// <summary>A list search for the cell's first entry; it does not use the index.</summary>
        public SlotExtension? GetSlot(int2 coord) => slotParameters.Find(s => s.coord == coord);

        public SlotExtension? this[int2? coord, bool createIfNeeded]
        {
            get => Lookup(coord, createIfNeeded);
        }

        public SlotExtension? this[int2 coord]
        {
            set => Assign(coord, value);
        }

        public bool ContainsSlot(Func<SlotExtension, bool> match) => Index().Values.Any(match);

        public SlotExtension? FindSlot(Func<SlotExtension, bool> match) => Index().Values.FirstOrDefault(match);

        public void ClearSlots()
        {
            slotParameters.Clear();
            index?.Clear();
        }

        /// <summary>Drops the index so that the next lookup rebuilds it from the list.</summary>
        public void Refresh() => index = null;

        public IEnumerator<SlotExtension> GetEnumerator() => slotParameters.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

        public LevelExtensionInfo Clone() =>
            new(template)
            {
                typeName = typeName,
                levelParameters = ParameterLists.CloneAll(levelParameters),
                slotParameters = slotParameters.ConvertAll(s => s.Clone()),
            };

        /// <summary>The "exten" element of a level file; an empty element when there is no template.</summary>
        public XElement Serialize(string name)
        {
            var element = new XElement(name);
            if (typeName.Length == 0)
                return element;
            element.SetAttributeValue("type", typeName);
            WriteEntries(element);
            return element;
        }

        /// <summary>Reads the "slot" and "level" children of a level file's "exten" element.</summary>
        public void ReadEntries(XElement element)
        {
            foreach (var slot in element.Elements("slot"))
                slotParameters.Add(SlotExtension.Deserialize(slot));
            foreach (var level in element.Elements("level"))
                levelParameters.Add(LevelParameter.Deserialize(level));
        }

        /// <summary>Editor reader: a record for the catalogue template the element names, or none without "type".</summary>
        public static LevelExtensionInfo? CreateAndDeserialize(XElement element)
        {
            if (element.Attribute("type")?.Value is not { } type)
                return null;
            var record = new LevelExtensionInfo(Content.Instance?.GetTemplate<ILevelExtension>(type))
            {
                typeName = type,
            };
            record.ReadEntries(element);
            return record;
        }

        internal void ReadWrapped(XElement element)
        {
            if (element.Element("info") is { } wrapped)
                ReadEntries(wrapped);
        }

        internal void WriteWrapped(XElement element)
        {
            var wrapped = new XElement("info");
            WriteEntries(wrapped);
            element.Add(wrapped);
        }

        void WriteEntries(XElement element)
        {
            foreach (var entry in slotParameters)
            {
                var slot = new XElement("slot");
                entry.Serialize(slot);
                element.Add(slot);
            }
            foreach (var parameter in levelParameters)
                element.Add(parameter.Serialize("level"));
        }

        SlotExtension? Lookup(int2? coord, bool createIfNeeded)
        {
            if (coord is null)
                return null;
            if (Index().TryGetValue(coord, out var found))
                return found;
            if (!createIfNeeded)
                return null;
            var created = new SlotExtension(coord);
            slotParameters.Add(created);
            index![coord] = created;
            return created;
        }

        void Assign(int2 coord, SlotExtension? entry)
        {
            var table = Index();
            if (entry is not null && entry.coord != coord)
                return;
            if (table.Remove(coord, out var present))
                slotParameters.Remove(present);
            if (entry is null)
                return;
            slotParameters.Add(entry);
            table[coord] = entry;
        }

        /// <summary>Builds the index on first use, keeping only the first entry of each cell in the list too.</summary>
        Dictionary<int2, SlotExtension> Index()
        {
            if (index is not null)
                return index;
            index = [];
            slotParameters.RemoveAll(entry => !index.TryAdd(entry.coord, entry));
            return index;
        }
    }
}
