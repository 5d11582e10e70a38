global using Garnock.Serialization.Core;
global using Contracts = System.Collections.Generic.IReadOnlyDictionary<int, Garnock.Domain.Props.Productions.ProductionContractProp>;
