namespace Tussle.Client.World;

public sealed partial class AreaDivision
{
    /// <summary>Hears when its cell is switched. The links are storage for the list of the one cell that it is in.</summary>
    public interface ICellStateMonitor
    {
        ICellStateMonitor? Next { get; set; }

        ICellStateMonitor? Prev { get; set; }

        void OnCellStateChange(bool state);
    }

    /// <summary>One cell. Switching it off hides all that hangs under its root.</summary>
    public sealed class CellInfo(Node root)
    {
        private bool _isActive = true;

        /// <summary>What is shown and hidden with the cell.</summary>
        public Node RootObj { get; } = root;

        /// <summary>The parent of what lies in the cell: the same node as <see cref="RootObj"/>.</summary>
        public Node Root { get; } = root;

        public ICellStateMonitor? MonitorList { get; private set; }

        public bool IsActive
        {
            get => _isActive;
            set
            {
                if (_isActive == value)
                {
                    return;
                }

                _isActive = value;
                RootObj.SetActive(value);
                for (var monitor = MonitorList; monitor is not null; monitor = monitor.Next)
                {
                    monitor.OnCellStateChange(value);
                }
            }
        }

        public void AddMonitor(ICellStateMonitor monitor)
        {
            monitor.Prev = null;
            monitor.Next = MonitorList;
            MonitorList?.Prev = monitor;
            MonitorList = monitor;
        }

        public void RemoveMonitor(ICellStateMonitor monitor)
        {
            if (monitor == MonitorList)
            {
                MonitorList = monitor.Next;
            }

            monitor.Prev?.Next = monitor.Next;
            monitor.Next?.Prev = monitor.Prev;
            monitor.Prev = null;
            monitor.Next = null;
        }
    }
}
