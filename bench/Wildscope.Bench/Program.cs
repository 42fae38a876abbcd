using Wildscope.Bench;

// Each benchmark prints its rows; run with: dotnet run -c Release --project bench/Wildscope.Bench
var table = new ResultTable();
StoreWriteBench.Run(table);
AdUnitsBench.Run(table);
PhysicsBench.Run(table);
table.Print();
